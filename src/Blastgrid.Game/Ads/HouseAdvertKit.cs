using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes;

namespace Blastgrid.Ads;

/// <summary>
/// The advertising kit of a game that sells nothing but itself: its placements show house adverts for the game's
/// own modes, on an overlay canvas above every scene's canvas that lives across scene loads. A banner shows from
/// its first load until it is taken off; every reload, and every interstitial once closed, moves on to the next advert.
/// </summary>
public sealed class HouseAdvertKit : Component, IAdvertKit
{
    /// <summary>Above every scene canvas.</summary>
    public const int kSortingOrder = 1000;

    private readonly Dictionary<string, Placement> m_Placements = [];
    private HouseBanner m_Banner = null!;
    private HouseInterstitial m_Interstitial = null!;
    private string? m_Receiver;
    private bool m_Debug;

    /// <summary>Builds the overlay and its kit into the runtime's persistent objects.</summary>
    public static HouseAdvertKit Create(Runtime runtime)
    {
        var root = UiFactory.Canvas("HouseAdverts", sortingOrder: kSortingOrder, expand: true);
        var kit = root.AddComponent<HouseAdvertKit>();
        var ui = new UiFactory(runtime.Resources);
        kit.m_Banner = new HouseBanner(root.Transform, ui);
        kit.m_Interstitial = new HouseInterstitial(root.Transform, ui, kit.CloseInterstitial);
        runtime.Scenes.KeepAlive(root);
        return kit;
    }

    public bool BannerShowing => m_Banner.GameObject.ActiveSelf;

    public bool InterstitialShowing => m_Interstitial.IsShowing;

    /// <summary>The interstitial's close button, which holds the selection while the advert is up.</summary>
    public GameObject CloseButton => m_Interstitial.CloseButton.GameObject;

    public void Setup(string receiver) => m_Receiver = receiver;

    public void CreatePlacement(string name, IAdvertKit.Size size)
    {
        // The two kinds start on different adverts, so that a screen rarely shows the same one twice.
        var first = size == IAdvertKit.Size.FullScreen ? 2 : 0;
        m_Placements[name] = new Placement(name, size) { Advert = first - 1 };
        Trace($"placement '{name}' ({size})");
    }

    public void AutoReload(string name, int seconds)
    {
        if (Find(name) is not { } placement)
        {
            return;
        }
        placement.ReloadSeconds = seconds;
        placement.Reloading = true;
        Load(placement);
    }

    public void RemovePlacement(string name)
    {
        if (Find(name) is not { } placement)
        {
            return;
        }
        placement.Removed = true;
        Refresh(placement);
    }

    public void RestorePlacement(string name)
    {
        if (Find(name) is not { } placement)
        {
            return;
        }
        placement.Removed = false;
        Refresh(placement);
    }

    public void SetBannerAlignment(string name, AdvertController.BannerAlignment alignment)
    {
        if (Find(name) is not { } placement)
        {
            return;
        }
        placement.Alignment = alignment;
        Refresh(placement);
    }

    public void ShowPlacement(string name)
    {
        if (Find(name) is not { } placement || placement.Removed)
        {
            return;
        }
        if (!placement.Loaded)
        {
            Load(placement);
        }
        if (placement.Size == IAdvertKit.Size.AutoBanner)
        {
            placement.Reloading = true;
            Refresh(placement);
            return;
        }
        if (m_Interstitial.IsShowing)
        {
            return;
        }
        m_Interstitial.Show(HouseAdvert.All[placement.Advert], Resources, Time.UnscaledSeconds);
        Trace($"'{name}' shows advert '{HouseAdvert.All[placement.Advert].Id}'");
        Deliver(IAdvertKit.Event.Paused, name);
    }

    public Vector2 PlacementSize(string name) => Find(name)?.Size switch
    {
        IAdvertKit.Size.AutoBanner => HouseBanner.kSize,
        IAdvertKit.Size.FullScreen => GetComponent<Canvas>()?.CanvasSize ?? Vector2.Zero,
        _ => Vector2.Zero,
    };

    public void SetDebugMode(bool on, bool shakeGesture)
    {
        m_Debug = on;
        Trace($"debug mode {(on ? "on" : "off")}, shake gesture {(shakeGesture ? "on" : "off")}");
    }

    public void CloseInterstitial()
    {
        if (!m_Interstitial.IsShowing)
        {
            return;
        }
        m_Interstitial.Hide();
        foreach (var placement in m_Placements.Values)
        {
            if (placement.Size == IAdvertKit.Size.FullScreen)
            {
                Load(placement);
                Deliver(IAdvertKit.Event.Resumed, placement.Name);
            }
        }
    }

    protected override void Update()
    {
        var now = Time.UnscaledSeconds;
        foreach (var placement in m_Placements.Values)
        {
            if (placement.Reloading && placement.ReloadSeconds > 0 && now >= placement.NextReload)
            {
                Load(placement);
            }
        }
        if (m_Interstitial.IsShowing)
        {
            m_Interstitial.Animate(now);
        }
    }

    private Placement? Find(string name)
    {
        if (m_Placements.TryGetValue(name, out var placement))
        {
            return placement;
        }
        // Before set-up (adverts were switched off when the game started) every operation is ignored, as a real kit's would be.
        if (m_Receiver is null)
        {
            Log.Dev($"house adverts: not set up, '{name}' ignored");
        }
        else
        {
            Log.Warning($"house adverts: no placement '{name}'");
        }
        return null;
    }

    private void Load(Placement placement)
    {
        placement.Advert = (placement.Advert + 1) % HouseAdvert.All.Count;
        placement.Loaded = true;
        placement.NextReload = Time.UnscaledSeconds + placement.ReloadSeconds;
        Refresh(placement);
        Deliver(IAdvertKit.Event.Available, placement.Name);
    }

    private void Refresh(Placement placement)
    {
        if (placement.Size != IAdvertKit.Size.AutoBanner)
        {
            return;
        }
        if (placement.Reloading && placement.Loaded && !placement.Removed)
        {
            m_Banner.Show(HouseAdvert.All[placement.Advert], placement.Alignment, Resources);
        }
        else
        {
            m_Banner.Hide();
        }
    }

    // Events reach the receiver as messages to its object, which may come and go with the scenes.
    private void Deliver(IAdvertKit.Event kind, string placement)
    {
        if (m_Receiver is null || Scenes.Find(m_Receiver) is not { } receiver)
        {
            return;
        }
        foreach (var component in receiver.Components.ToArray())
        {
            (component as IAdvertKit.IReceiver)?.OnAdvertEvent(kind, placement);
        }
    }

    private void Trace(string message)
    {
        if (m_Debug)
        {
            Log.Dev("house adverts: " + message);
        }
    }

    private sealed class Placement(string name, IAdvertKit.Size size)
    {
        public string Name { get; } = name;
        public IAdvertKit.Size Size { get; } = size;
        public int ReloadSeconds { get; set; }
        public double NextReload { get; set; }
        public bool Reloading { get; set; }
        public bool Removed { get; set; }
        public bool Loaded { get; set; }
        public int Advert { get; set; }
        public AdvertController.BannerAlignment Alignment { get; set; } = AdvertController.BannerAlignment.BottomCenter;
    }
}
