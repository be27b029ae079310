/*
 * Covers reading skeleton JSON, both straight from a string and through Resources into a running
 * scene. The first test feeds the parser one fault at a time and checks that the message leads to
 * it. The second writes a good and a broken file to a temporary folder, steps a headless host and
 * checks that the good skeleton animates and draws while the broken one only leaves a log line.
 */
using System.Numerics;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Tests.Platform;

namespace Blastgrid.Engine.Tests.Animation.Skeletal;

public sealed class SkeletonDataTests
{
    /// <summary>
    /// The comment inside is deliberate input: the parser has to accept it. The head turns from 0
    /// to 8 and back within one second, so its peak is at 0.5 s.
    /// </summary>
    private const string kExample = """
        {
          // A torso with a head that nods.
          "bones": [
            { "name": "root" },
            { "name": "head", "parent": "root", "y": 40 }
          ],
          "slots": [
            { "name": "body", "bone": "root", "attachment": "body" },
            { "name": "head", "bone": "head", "attachment": "head" }
          ],
          "skins": {
            "basic": {
              "body": { "body": { "region": "example_body", "y": 20 } },
              "head": { "head": { "region": "example_head" } }
            }
          },
          "animations": {
            "idle": [
              { "bone": "head", "rotate": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 8 }, { "time": 1, "value": 0 } ] },
              { "slot": "head", "color": [ { "time": 0, "value": "#ffffff" }, { "time": 1, "value": "#ffe0e0" } ] }
            ]
          }
        }
        """;

    /// <summary>
    /// Each row holds one fault and the text that must name it. Among the rules shown: a parent
    /// bone has to be listed before its child, a misspelt key is an error rather than ignored, and
    /// key times may not go back, with keys counted from one, so that 1 followed by 0.5 fails at
    /// key 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "b" } ] }""", "slot 's': unknown bone 'b'")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "bone 'a': unknown parent bone 'b'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": [ { "bone": "leg", "rotate": [ { "time": 0, "value": 1 } ] } ] } }""",
        "animation 'run': unknown bone 'leg'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "x" } ] }""",
        "slot 's': no skin has an attachment 'x'")]
    [InlineData("""{ "bones": [ { "name": "a", "rotaton": 5 } ] }""", "bone 'a': unknown key 'rotaton'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": [ { "bone": "a", "rotate": [ { "time": 0, "value": 1, "curve": "bezier" } ] } ] } }""",
        "unknown curve 'bezier'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "run": [ { "bone": "a", "scale": [ { "time": 1, "value": [1, 1] }, { "time": 0.5, "value": [2, 2] } ] } ] } }""",
        "key 2: keys must be in time order")]
    [InlineData("""{ "bones": [ { "name": "a", "x": 1, } """, "not valid JSON")]
    public void AFaultyFileIsRejectedNamingTheSourceAndTheFault(string json, string fault)
    {
        // Even text that is not JSON at all, as in the last row, must surface as a
        // FormatException, so callers have one type to catch.
        var error = Assert.Throws<FormatException>(() => SkeletonData.Parse(json, "avatar.json"));

        Assert.StartsWith("avatar.json: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void SkeletonsLoadThroughResourcesAndABrokenFileIsLoggedNotThrown()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("skeletons"));
        File.WriteAllText(folder.File("skeletons/example.json"), kExample);
        // Well-formed JSON with a string where a number belongs, so the fault lies in the value
        // and not in the syntax.
        File.WriteAllText(folder.File("skeletons/broken.json"), """{ "bones": [ { "name": "a", "scaleX": "big" } ] }""");
        var resources = new Resources(folder.Path);
        // Done before the avatars are spawned, because they ask these resources for their
        // skeletons by bare name, without folder or extension.
        SkeletonAssets.Install(resources);
        var world = new SkeletalFixture(resources);
        world.AddSprite("example_body");
        world.AddSprite("example_head");
        var example = world.Spawn(null, Vector2.Zero, "example");
        var broken = world.Spawn(null, new Vector2(200, 0), "broken");
        // Steps of 0.125 s land exactly on the times of interest: 4 steps reach the peak at 0.5 s,
        // and 12 more reach 2 s, the end of the second loop.
        var host = new HeadlessHost(world.Runtime, frameSeconds: 0.125f);
        var completions = new List<int>();
        example.State.SetAnimation(0, "idle", loop: true).Complete += e => completions.Add(e.LoopCount);

        host.Step(4);
        var head = example.Skeleton.FindBone("head")!;
        Assert.Equal(8, head.Rotation, 3);
        host.Step(12);

        Assert.Equal([1, 2], completions);
        // A second load must give the very instance the avatar uses, not a newly parsed copy.
        Assert.Same(example.Skeleton.Data, resources.Load<SkeletonData>("example"));
        Assert.False(broken.HasSkeleton);
        Assert.Contains(world.Runtime.Log.Lines, l => l.StartsWith("error:") && l.Contains("broken.json") && l.Contains("'scaleX'"));
        // Both draws belong to the good skeleton's two slots; the broken avatar is in the scene
        // but adds none.
        Assert.Equal(2, world.Draw().Count);
    }
}
