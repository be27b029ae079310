/*
 * Checks how InputField takes focus, filters typed characters, reports changes and ends an edit.
 * The constructor builds one field with a text and a placeholder, and each test drives it with
 * keys and clicks through the fixture. The listeners collect the reported values in m_Changes and
 * m_EndEdits, so both the number and the order of the events can be checked.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private readonly UiFixture m_Ui = new();
    private readonly InputField m_Field;
    private readonly Text m_Placeholder;
    private readonly List<string> m_Changes = [];
    private readonly List<string> m_EndEdits = [];

    public InputFieldTests()
    {
        var node = m_Ui.Node("field", new Vector2(400, 400), new Vector2(300, 50));
        var image = node.GameObject.AddComponent<Image>();
        m_Field = node.GameObject.AddComponent<InputField>();
        m_Field.TargetGraphic = image;
        m_Field.TextComponent = m_Ui.Node("text", new Vector2(150, 25), new Vector2(280, 40), node).GameObject.AddComponent<Text>();
        m_Placeholder = m_Ui.Node("placeholder", new Vector2(150, 25), new Vector2(280, 40), node).GameObject.AddComponent<Text>();
        m_Placeholder.Value = "Enter a name";
        m_Field.Placeholder = m_Placeholder;
        m_Field.OnValueChanged.AddListener(m_Changes.Add);
        m_Field.OnEndEdit.AddListener(m_EndEdits.Add);
        // Gives arrow keys somewhere to go: if the field let Right through while editing, the
        // selection would move to this button.
        m_Ui.AddButton("neighbour", new Vector2(700, 400));
        m_Ui.Step();
    }

    [Fact]
    public void SubmitStartsEditingTypingEditsAndEnterEnds()
    {
        m_Ui.Events.SetSelected(m_Field.GameObject);
        // Being selected is not yet editing, so this character must be dropped.
        m_Ui.Type("x");
        Assert.False(m_Field.IsFocused);
        Assert.Equal("", m_Field.Text);

        m_Ui.Tap(Key.Enter);
        Assert.True(m_Field.IsFocused);
        // The backspace works within the same batch: "ab" loses its b and c follows, giving "ac".
        // The batch raises one change event, not one per character.
        m_Ui.Type("ab\bc");
        m_Ui.Type("d");
        // Arrow keys while editing stay with the field.
        m_Ui.Tap(Key.Right);

        Assert.Equal("acd", m_Field.Text);
        Assert.Equal("acd", m_Field.TextComponent!.Value);
        Assert.False(m_Placeholder.Enabled);
        Assert.Equal(["ac", "acd"], m_Changes);
        Assert.Same(m_Field.GameObject, m_Ui.Events.CurrentSelected);
        Assert.Empty(m_EndEdits);

        // Enter ends the edit and reports it once, but the field stays selected, so keyboard
        // navigation can go on from there.
        m_Ui.Tap(Key.Enter);

        Assert.False(m_Field.IsFocused);
        Assert.Equal(["acd"], m_EndEdits);
        Assert.Same(m_Field.GameObject, m_Ui.Events.CurrentSelected);
    }

    /// <summary>
    /// A limit of 0 means no limit. With a limit of 4, "abcdef" stops at "abcd", the backspace
    /// leaves "abc" and g makes "abcg". A number takes a minus only at the front. A name gets its
    /// capitals corrected and loses the second space and the second apostrophe. A password keeps
    /// the real text in Text and shows stars.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "Hi there!", "Hi there!", "Hi there!")]
    [InlineData(ContentType.Standard, 4, "abcdef\bg", "abcg", "abcg")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a-3", "-123", "-123")]
    [InlineData(ContentType.Alphanumeric, 0, "a_b-9 \u00fc", "ab9", "ab9")]
    [InlineData(ContentType.Name, 0, "jOHN  o'ne'il", "John O'neil", "John O'neil")]
    [InlineData(ContentType.Password, 3, "secret", "sec", "***")]
    public void TypedTextFollowsTheContentTypeAndLimit(ContentType type, int limit, string typed, string expected, string shown)
    {
        m_Field.ContentType = type;
        m_Field.CharacterLimit = limit;
        m_Ui.Click(new Vector2(400, 400));
        Assert.True(m_Field.IsFocused);

        m_Ui.Type(typed);

        Assert.Equal(expected, m_Field.Text);
        Assert.Equal(shown, m_Field.TextComponent!.Value);
    }

    [Fact]
    public void EscapeRestoresTheTextFromBeforeTheEditAndKeepsTheCancelToItself()
    {
        var cancelled = 0;
        m_Ui.Events.Cancelled += () => cancelled++;
        m_Field.Text = "old";
        // Drops whatever the assignment above reported, so the list holds only the changes made by
        // the edit.
        m_Changes.Clear();
        m_Ui.Click(new Vector2(400, 400));
        m_Ui.Type("er");
        Assert.Equal("older", m_Field.Text);

        m_Ui.Tap(Key.Escape);

        Assert.Equal("old", m_Field.Text);
        Assert.False(m_Field.IsFocused);
        Assert.Empty(m_EndEdits);
        // Restoring the text counts as a change and is reported, while OnEndEdit stays silent. A
        // listener that saves on OnEndEdit therefore never sees an abandoned edit here.
        Assert.Equal(["older", "old"], m_Changes);
        // Escape is used up by the field, so a screen listening for Cancelled does not close along
        // with the edit.
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEditWithTheTyped()
    {
        m_Ui.Click(new Vector2(400, 400));
        m_Ui.Type("abc");

        // An empty spot: the field spans x 250 to 550. The press clears the selection, and losing
        // it ends the edit with the typed text kept.
        m_Ui.Click(new Vector2(1000, 100));

        Assert.False(m_Field.IsFocused);
        Assert.Null(m_Ui.Events.CurrentSelected);
        Assert.Equal(["abc"], m_EndEdits);
        Assert.Equal("abc", m_Field.Text);
    }

    [Fact]
    public void SettingTheTextLimitsItAndShowsOrHidesThePlaceholder()
    {
        m_Field.CharacterLimit = 5;
        m_Field.ContentType = ContentType.Alphanumeric;
        // Text set from code passes the same filter and limit as typed text. The first five
        // characters are all letters, so the result is "Playe".
        m_Field.Text = "Player_123456";

        Assert.Equal("Playe", m_Field.Text);
        Assert.False(m_Placeholder.Enabled);
        m_Field.Text = "";
        Assert.True(m_Placeholder.Enabled);
    }
}
