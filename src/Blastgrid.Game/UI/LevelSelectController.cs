/*
 * Steps a static map choice with Up and Down and shows it through LevelText. In a development
 * build MenuController.GetMapNumber returns a non-zero choice in place of the next sequence entry,
 * while 0 leaves the sequence in charge.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>Development builds only: picks the map of the next matches, or "RND" for the usual sequence.</summary>
public sealed class LevelSelectController : Component
{
    public static int level;

    public Text? text;

    public void Up()
    {
        // The steps wrap through 0: up from 13 gives 0 (RND), and down from 0 gives 13.
        level = level >= MenuController.noOfLevels ? 0 : level + 1;
        Show();
    }

    public void Down()
    {
        level = level <= 0 ? MenuController.noOfLevels : level - 1;
        Show();
    }

    public static string LevelText() => level == 0 ? "RND" : level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (!Device.IsDevelopmentBuild)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (text is not null)
        {
            text.Value = LevelText();
        }
    }
}
