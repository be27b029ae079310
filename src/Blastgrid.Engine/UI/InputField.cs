using System.Text;
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, single spaces and one apostrophe; each word starts with a capital.</summary>
    Name,

    /// <summary>Anything, shown as <see cref="InputField.AsteriskChar"/>.</summary>
    Password,
}

/// <summary>
/// A one-line text field. Editing starts when it is clicked, or submitted while selected, and takes the typed
/// characters ('\b' deletes the last one) at the end of the text. Enter (or a controller's submit) or losing the
/// selection ends the edit and reports <see cref="OnEndEdit"/>; Escape (or "Cancel") restores the text from before
/// the edit and reports nothing. While editing it keeps the keys, so typing never moves the selection.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler, IUpdateSelectedHandler
{
    private const char kEscape = (char)27;

    private readonly StringBuilder m_Edit = new();
    private string m_Text = "";
    private string m_TextBeforeEdit = "";
    private Text? m_TextComponent;
    private Text? m_Placeholder;
    private int m_CharacterLimit;
    private ContentType m_ContentType;
    private InputCaret? m_Caret;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => m_Text;
        set => SetText(value, notify: true);
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => m_TextComponent;
        set
        {
            m_TextComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown instead while the text is empty.</summary>
    public Text? Placeholder
    {
        get => m_Placeholder;
        set
        {
            m_Placeholder = value;
            ShowText();
        }
    }

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => m_CharacterLimit;
        set
        {
            m_CharacterLimit = Math.Max(0, value);
            SetText(m_Text, notify: false);
        }
    }

    public ContentType ContentType
    {
        get => m_ContentType;
        set
        {
            m_ContentType = value;
            SetText(m_Text, notify: false);
        }
    }

    public char AsteriskChar { get; set; } = '*';
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2;

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public bool IsFocused { get; private set; }

    /// <summary>Unscaled time of the last edit, from which the caret blinks.</summary>
    internal double BlinkStart { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing, if the field can be edited.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        IsFocused = true;
        m_TextBeforeEdit = m_Text;
        BlinkStart = Time.UnscaledSeconds;
        EnsureCaret();
    }

    /// <summary>Ends editing and keeps the text.</summary>
    public void DeactivateInputField() => EndEdit(cancel: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            ActivateInputField();
        }
    }

    public void OnSubmit(UiEventData eventData) => ActivateInputField();

    public void OnUpdateSelected(UiEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }
        eventData.Use();
        if (!IsInteractable())
        {
            EndEdit(cancel: false);
            return;
        }
        var typed = Input.Current.TypedText;
        if (Input.GetKeyDown(Key.Escape) || eventData.EventSystem.CancelPressed || Contains(typed, kEscape))
        {
            EndEdit(cancel: true);
            return;
        }
        var enter = Input.GetKeyDown(Key.Enter);
        if (typed.Length > 0)
        {
            enter |= Type(typed);
        }
        // A controller's submit ends the edit too, but a submit key that also typed a character (a space) does not.
        if (enter || (eventData.EventSystem.SubmitPressed && typed.Length == 0))
        {
            EndEdit(cancel: false);
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (IsFocused)
        {
            eventData.Use();
            return;
        }
        base.OnMove(eventData);
    }

    public override void OnDeselect(UiEventData eventData)
    {
        EndEdit(cancel: false);
        base.OnDeselect(eventData);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        EndEdit(cancel: false);
        base.OnDisable();
    }

    // Returns whether Enter was among the characters.
    private bool Type(StringBuilder typed)
    {
        m_Edit.Clear().Append(m_Text);
        var enter = false;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (c is '\r' or '\n')
            {
                enter = true;
                break;
            }
            if (c == '\b')
            {
                if (m_Edit.Length > 0)
                {
                    m_Edit.Length--;
                }
                continue;
            }
            if (m_CharacterLimit > 0 && m_Edit.Length >= m_CharacterLimit)
            {
                continue;
            }
            if (Validate(m_Edit, c) is var accepted and not '\0')
            {
                m_Edit.Append(accepted);
            }
        }
        if (!m_Edit.Equals(m_Text.AsSpan()))
        {
            BlinkStart = Time.UnscaledSeconds;
            SetText(m_Edit.ToString(), notify: true, validated: true);
        }
        return enter;
    }

    private void EndEdit(bool cancel)
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        if (cancel)
        {
            SetText(m_TextBeforeEdit, notify: true);
            return;
        }
        OnEndEdit.Invoke(m_Text);
    }

    private void SetText(string value, bool notify, bool validated = false)
    {
        if (!validated)
        {
            m_Edit.Clear();
            foreach (var c in value)
            {
                if (m_CharacterLimit > 0 && m_Edit.Length >= m_CharacterLimit)
                {
                    break;
                }
                var accepted = m_ContentType is ContentType.Standard or ContentType.Password ? c : Validate(m_Edit, c);
                if (accepted != '\0' && accepted is not ('\r' or '\n'))
                {
                    m_Edit.Append(accepted);
                }
            }
            value = m_Edit.Equals(value.AsSpan()) ? value : m_Edit.ToString();
        }
        if (value == m_Text)
        {
            return;
        }
        m_Text = value;
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(m_Text);
        }
    }

    /// <summary>The character to append for <paramref name="c"/> typed after <paramref name="text"/>, or '\0' to refuse it.</summary>
    private char Validate(StringBuilder text, char c)
    {
        if (char.IsControl(c))
        {
            return '\0';
        }
        var previous = text.Length > 0 ? text[^1] : '\0';
        switch (m_ContentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                if (char.IsLetter(c))
                {
                    return text.Length == 0 || previous == ' ' ? char.ToUpperInvariant(c)
                        : previous == '\'' ? c
                        : char.ToLowerInvariant(c);
                }
                if (c == ' ')
                {
                    return text.Length > 0 && previous is not (' ' or '\'') ? c : '\0';
                }
                if (c == '\'')
                {
                    return text.Length > 0 && previous != ' ' && !Contains(text, '\'') ? c : '\0';
                }
                return '\0';
            default:
                return c;
        }
    }

    private static bool Contains(StringBuilder text, char c)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == c)
            {
                return true;
            }
        }
        return false;
    }

    private void ShowText()
    {
        if (m_TextComponent is not null)
        {
            m_TextComponent.Value = m_ContentType == ContentType.Password ? new string(AsteriskChar, m_Text.Length) : m_Text;
        }
        if (m_Placeholder is not null)
        {
            m_Placeholder.Enabled = m_Text.Length == 0;
        }
    }

    // The caret draws on the label's object, right after the label, so it shares its rectangle and clipping.
    private void EnsureCaret()
    {
        if (m_TextComponent is not { } label || m_Caret?.GameObject == label.GameObject)
        {
            return;
        }
        m_Caret = label.GameObject.GetComponent<InputCaret>() ?? label.GameObject.AddComponent<InputCaret>();
        m_Caret.Field = this;
    }
}
