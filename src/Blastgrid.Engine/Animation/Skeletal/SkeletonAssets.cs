using Blastgrid.Engine.Assets;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>Lets <c>Resources.Load&lt;SkeletonData&gt;(name)</c> read <c>skeletons/&lt;name&gt;.json</c> under the assets folder.</summary>
public static class SkeletonAssets
{
    public const string kFolder = "skeletons";

    public static void Install(Resources resources) => resources.AddLoader(name => Load(resources, name));

    /// <summary>Null when there is no such file; a malformed one throws <see cref="FormatException"/> naming it.</summary>
    private static SkeletonData? Load(Resources resources, string name)
    {
        var path = resources.PathOf(Path.Combine(kFolder, name + ".json"));
        return File.Exists(path) ? SkeletonData.Parse(File.ReadAllText(path), path) : null;
    }
}
