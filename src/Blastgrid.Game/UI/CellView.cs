using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>A cell of a scrolling text list: its label, an optional button, and the toggle that selects it.</summary>
public sealed class CellView : ListCell, ISelectHandler
{
    public Text? nameText;
    public Button? button;
    public Toggle? toggle;
    public Action<CellView, bool>? selectedDelegate;
    public Action<CellView>? highlightDelegate;

    public void SetData(object item)
    {
        if (nameText is not null)
        {
            nameText.Value = item.ToString() ?? "";
        }
    }

    public void OnSelected(bool selected) => selectedDelegate?.Invoke(this, selected);

    public void OnSelect(UiEventData eventData) => highlightDelegate?.Invoke(this);

    protected override void Awake() => toggle?.OnValueChanged.AddListener(OnSelected);
}
