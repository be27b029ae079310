/*
 * Routes left clicks and submits through one check, so OnClick runs only while the button is
 * active, enabled and interactable.
 */
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

/// <summary>A control that runs <see cref="OnClick"/> when clicked, or submitted while selected.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            Press();
        }
    }

    public void OnSubmit(UiEventData eventData)
    {
        // Flashes only when the press was accepted, so a disabled button shows no reaction to a
        // submit.
        if (Press())
        {
            FlashPressed();
        }
    }

    private bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        OnClick.Invoke();
        return true;
    }
}
