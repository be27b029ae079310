/*
 * Feeds made-up device state into the input system and checks what named buttons and axes report.
 * Bindings map each name to keys and controller parts, a scripted source holds the current device
 * state, and each host step samples it once. Tests therefore change the held state first, then
 * step, then read. The script tests layer timed input over the same kind of source.
 */
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.Tests.Input;

public sealed class InputSystemTests
{
    /// <summary>
    /// In a pair such as Right/Left the first key pulls the axis to +1 and the second to -1. 'pad2'
    /// is the second controller, which the source keeps at index 1.
    /// </summary>
    private const string kBindings = """
        {
          "Horizontal": ["key:Right/Left", "key:D/A", "pad:LeftStickX", "pad:DPadRight/DPadLeft"],
          "Vertical": ["key:Up/Down", "pad:LeftStickY"],
          "Fire1": ["key:Space", "pad:A"],
          "Horizontal_J2": ["pad2:LeftStickX"],
          "Fire1_J2": ["pad2:A"]
        }
        """;

    private static (ScriptedInputSource Source, InputSystem Input, HeadlessHost Host) Create()
    {
        var source = new ScriptedInputSource();
        var runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources("."),
            Input = source,
            Bindings = InputBindings.Parse(kBindings, "test bindings"),
        });
        return (source, runtime.Input, new HeadlessHost(runtime));
    }

    [Fact]
    public void Buttons_report_down_once_and_up_once()
    {
        var (source, input, host) = Create();
        source.Held.Keys.Add(Key.Space);
        host.Step();
        Assert.True(input.GetButtonDown("Fire1"));
        // A second step with the key still held must clear the down report while GetButton stays
        // true.
        host.Step();
        Assert.False(input.GetButtonDown("Fire1"));
        Assert.True(input.GetButton("Fire1"));
        source.Held.Keys.Remove(Key.Space);
        host.Step();
        Assert.True(input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void Axes_take_the_strongest_source_and_controller_sets_stay_apart()
    {
        var (source, input, host) = Create();
        source.Held.Keys.Add(Key.A);
        source.Held.GamePads[1].Connected = true;
        source.Held.GamePads[1].Name = "Pad Two";
        source.Held.GamePads[1].Axes[(int)GamePadAxis.LeftStickX] = 0.1f; // inside the dead zone
        host.Step();
        // Key A gives the full -1 through 'D/A', and the second controller's stick has no say in
        // this axis.
        Assert.Equal(-1, input.GetAxisRaw("Horizontal"));
        Assert.Equal(0, input.GetAxis("Horizontal_J2"));

        source.Held.GamePads[1].Axes[(int)GamePadAxis.LeftStickX] = 0.8f;
        source.Held.GamePads[1].Buttons.Add(GamePadButton.A);
        host.Step();
        // Outside the dead zone the stick value comes through as it is, not rescaled: 0.8 stays
        // 0.8.
        Assert.Equal(0.8f, input.GetAxis("Horizontal_J2"));
        Assert.True(input.GetButtonDown("Fire1_J2"));
        // Names are listed by controller slot, so the second pad stays at index 1 even with no
        // name before it.
        Assert.Equal(["", "Pad Two", "", ""], input.GetJoystickNames());
    }

    /// <summary>
    /// The cases cover an unknown key, an unknown device, a controller number out of range and a
    /// plain string where a list is needed.
    /// </summary>
    [Theory]
    [InlineData("""{"Fire1": ["key:Spacebar"]}""", "'Spacebar' is not a Key")]
    [InlineData("""{"Fire1": ["joystick:A"]}""", "unknown device 'joystick'")]
    [InlineData("""{"Fire1": ["pad7:A"]}""", "controller number must be 1 to 4")]
    [InlineData("""{"Fire1": "key:Space"}""", "not a bindings table")]
    public void Malformed_tables_name_the_source_and_the_fault(string json, string reason)
    {
        var error = Assert.Throws<FormatException>(() => InputBindings.Parse(json, "bindings.json"));
        Assert.StartsWith("bindings.json:", error.Message);
        Assert.Contains(reason, error.Message);
    }
}

public sealed class InputScriptTests
{
    [Fact]
    public void A_script_holds_names_for_their_frames_on_top_of_the_devices()
    {
        // A line gives the first frame, the number of frames and then the names to hold. '0 3'
        // covers frames 0 to 2, and '2 1' covers frame 2 alone.
        var script = InputScript.Parse("""
            # walk right, then drop a bomb
            0 3 Horizontal=1
            2 1 Fire1
            """, "walk.txt");
        var devices = new ScriptedInputSource();
        // Held on the device throughout, so Vertical must read 1 in each frame whatever the script
        // does.
        devices.Held.Keys.Add(Key.Up);
        var runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources("."),
            Input = new InputScriptSource(script, devices),
            Bindings = InputBindings.Parse("""{"Vertical": ["key:Up/Down"], "Horizontal": ["key:Right/Left"], "Fire1": ["key:Space"]}""", "test"),
        });
        var host = new HeadlessHost(runtime);
        var seen = new List<(float H, float V, bool Fire)>();
        for (var frame = 0; frame < 4; frame++)
        {
            host.Step();
            seen.Add((runtime.Input.GetAxis("Horizontal"), runtime.Input.GetAxis("Vertical"), runtime.Input.GetButtonDown("Fire1")));
        }

        // The first step is script frame 0. Horizontal falls back to 0 in frame 3, when its three
        // frames are over.
        Assert.Equal([(1f, 1f, false), (1f, 1f, false), (1f, 1f, true), (0f, 1f, false)], seen);
        // LastFrame is one past the last held frame: 0 + 3 and 2 + 1 both give 3.
        Assert.Equal(3, script.LastFrame);
    }

    [Theory]
    [InlineData("10 Fire1", "walk.txt:1: expected")]
    [InlineData("10 0 Fire1", "walk.txt:1: expected")]
    [InlineData("\n10 5 Horizontal=fast", "walk.txt:2: 'Horizontal=fast'")]
    public void A_malformed_line_is_named_with_its_number(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text, "walk.txt"));
        Assert.StartsWith(message, error.Message);
    }
}
