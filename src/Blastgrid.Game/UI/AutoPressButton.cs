/*
 * Counts down while enabled and invokes the button's click once on reaching zero. Each enabling
 * starts again from the full time; after the press, Update returns early until then.
 */
using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>A button that counts down on its label and presses itself when the time is up.</summary>
public sealed class AutoPressButton : Component
{
    public int time = 10;
    public float countdown;
    public Button? button;
    public Text? buttonText;
    public string initialText = "";
    public string? baseText;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        buttonText = GetComponentInChildren<Text>(includeInactive: true);
    }

    public void SetBaseText(string text)
    {
        initialText = text;
        baseText = text;
    }

    protected override void OnEnable()
    {
        // A text given through SetBaseText wins over whatever the label shows at this moment.
        initialText = baseText ?? buttonText?.Value ?? "";
        countdown = time;
    }

    protected override void Update()
    {
        if (countdown <= 0)
        {
            return;
        }
        countdown -= Time.DeltaSeconds;
        if (buttonText is not null)
        {
            // The cast drops the fraction, so 9.98 shows as "9s" and the last second reads "0s".
            buttonText.Value = initialText + " " + ((int)countdown).ToString(CultureInfo.InvariantCulture) + "s";
        }
        if (countdown <= 0)
        {
            button?.OnClick.Invoke();
        }
    }
}
