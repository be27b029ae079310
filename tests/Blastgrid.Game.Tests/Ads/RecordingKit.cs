using System.Numerics;
using Blastgrid.Ads;

namespace Blastgrid.Game.Tests.Ads;

/// <summary>An advertising kit that only writes down what it was asked, one short line a call.</summary>
internal sealed class RecordingKit : IAdvertKit
{
    public List<string> Calls { get; } = [];

    public int Interstitials => Calls.Count(c => c == "show FullscreenPlacement");

    /// <summary>The calls since the last look, which are then forgotten.</summary>
    public List<string> Take()
    {
        var calls = Calls.ToList();
        Calls.Clear();
        return calls;
    }

    public void Setup(string receiver) => Calls.Add($"setup {receiver}");

    public void CreatePlacement(string name, IAdvertKit.Size size) => Calls.Add($"create {name} {size}");

    public void AutoReload(string name, int seconds) => Calls.Add($"reload {name} {seconds}");

    public void RemovePlacement(string name) => Calls.Add($"remove {name}");

    public void RestorePlacement(string name) => Calls.Add($"restore {name}");

    public void SetBannerAlignment(string name, AdvertController.BannerAlignment alignment) => Calls.Add($"align {name} {alignment}");

    public void ShowPlacement(string name) => Calls.Add($"show {name}");

    public Vector2 PlacementSize(string name) => Vector2.Zero;

    public void SetDebugMode(bool on, bool shakeGesture) => Calls.Add($"debug {on}");
}
