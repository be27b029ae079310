using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.UI;

namespace Blastgrid.Match;

/// <summary>
/// A bomb, or one tile of its flames. A bomb ticks for its fuse, then its flames grow one tile per step: a normal
/// bomb's in a cross, stopped by walls and by the first block; a super bomb's as square rings through everything.
/// Each tile reached is handed to the match controller. A flame is a bomb object in the Init phase: it shows the
/// explosion and does nothing by itself.
/// </summary>
public sealed class BombController : Component
{
    public const string kExplosionsLayer = "Explosions";
    public const string kSuperSkin = "tnt";
    public const string kExplosionSkin = "bomb_1";

    public enum Type
    {
        Normal = 0,
        Super = 1,
    }

    public enum Phase
    {
        Init = 0,
        Ticking = 1,
        Exploding = 2,
        Finishing = 3,
        AfterLive = 4,
    }

    public string timingAnimation = "Timing";
    public string explosionAnimation = "Explo";
    public string skin = "bomb_1";
    public float tickingPhaseLength = 3;
    public float superTickingPhaseLength = 5;
    public float explodingPhaseLength = 0.05f;
    public float destroyPhaseLength = 0.6f;
    public Type type = Type.Normal;
    public PlayerController? player;
    public int explosionRangeLimit;
    public int tileI;
    public int tileJ;
    public double phaseEndTime;
    public int explosionRange;
    public bool exploseDirectionL = true;
    public bool exploseDirectionR = true;
    public bool exploseDirectionU = true;
    public bool exploseDirectionD = true;
    public readonly List<GameObject> explosions = [];
    public Phase phase = Phase.Init;

    private FrameAnimator? m_Animator;
    private SpriteRenderer? m_Renderer;

    protected override void Awake()
    {
        m_Animator = GetComponent<FrameAnimator>();
        m_Renderer = GetComponent<SpriteRenderer>();
        LevelController.instance?.TrackBombObject(this, true);
    }

    protected override void OnDestroy()
    {
        // A bomb crushed by sudden death while exploding takes its flames along; left behind, they would hold the match end.
        foreach (var flame in explosions)
        {
            flame.Destroy();
        }
        explosions.Clear();
        LevelController.instance?.TrackBombObject(this, false);
    }

    public void Initialize(PlayerController? owner, Type bombType, float timeDelay)
    {
        player = owner;
        type = bombType;
        skin = owner?.info?.BombSkin ?? skin;
        PlayStrip(type == Type.Super ? kSuperSkin : skin, timingAnimation, loop: true);
        phaseEndTime = Time.Seconds + timeDelay + (type == Type.Super ? superTickingPhaseLength : tickingPhaseLength);
        phase = Phase.Ticking;
    }

    protected override void Update()
    {
        if (LevelController.instance is { } level && level.IsGameEnded())
        {
            return;
        }
        if (Time.Seconds < phaseEndTime)
        {
            return;
        }
        switch (phase)
        {
            case Phase.Ticking:
                Explode();
                break;
            case Phase.Exploding:
                explosionRange++;
                if (explosionRange < explosionRangeLimit)
                {
                    phaseEndTime = Time.Seconds + explodingPhaseLength;
                }
                else
                {
                    phase = Phase.Finishing;
                    phaseEndTime = Time.Seconds + destroyPhaseLength;
                }
                AddExplosions(explosionRange);
                break;
            case Phase.Finishing:
                phase = Phase.AfterLive;
                foreach (var flame in explosions)
                {
                    flame.Destroy();
                }
                explosions.Clear();
                LevelController.instance?.BombFinished(player, this);
                var sound = GetComponent<AudioSource>()?.Clip?.LengthSeconds ?? 0;
                Runtime.Destroy(GameObject, sound);
                if (m_Renderer is not null)
                {
                    m_Renderer.Enabled = false;
                }
                break;
        }
    }

    public void Explode()
    {
        if (phase > Phase.Ticking)
        {
            return;
        }
        phaseEndTime = Time.Seconds + explodingPhaseLength;
        phase = Phase.Exploding;
        ShowExplosion();
        LevelController.instance?.BombExplodedOnTile(tileI, tileJ, player, type);
        if (MenuController.Settings.SoundsIsOn && GetComponent<AudioSource>() is { Clip: not null } audio)
        {
            audio.Play();
        }
    }

    /// <summary>Defuses a ticking bomb: its owner gets it back and it vanishes. A bomb already exploding is left alone.</summary>
    public void Destroy()
    {
        if (phase != Phase.Ticking)
        {
            return;
        }
        LevelController.instance?.BombFinished(player, this);
        GameObject.Destroy();
    }

    public void AddExplosions(int distance)
    {
        var (i, j, d) = (tileI, tileJ, distance);
        if (type == Type.Normal)
        {
            if (exploseDirectionU)
            {
                exploseDirectionU = AddExplosion(i, j - d);
            }
            if (exploseDirectionD)
            {
                exploseDirectionD = AddExplosion(i, j + d);
            }
            if (exploseDirectionL)
            {
                exploseDirectionL = AddExplosion(i - d, j);
            }
            if (exploseDirectionR)
            {
                exploseDirectionR = AddExplosion(i + d, j);
            }
            return;
        }
        AddExplosionLine(i - d, i + d, j - d);
        AddExplosionLine(i - d, i + d, j + d);
        AddExplosionRow(i - d, j - d + 1, j + d - 1);
        AddExplosionRow(i + d, j - d + 1, j + d - 1);
    }

    /// <summary>One row of a super bomb's ring, skipped whole when the row lies outside the map.</summary>
    public void AddExplosionLine(int fromI, int toI, int j)
    {
        if (LevelController.instance?.tiledMap is not { } map || !map.IsInBoundsV(j))
        {
            return;
        }
        for (var i = fromI; i <= toI; i++)
        {
            AddExplosion(i, j);
        }
    }

    /// <summary>One column of a super bomb's ring, skipped whole when the column lies outside the map.</summary>
    public void AddExplosionRow(int i, int fromJ, int toJ)
    {
        if (LevelController.instance?.tiledMap is not { } map || i < 0 || i >= map.numTilesWide)
        {
            return;
        }
        for (var j = fromJ; j <= toJ; j++)
        {
            AddExplosion(i, j);
        }
    }

    /// <summary>Sets a flame on a tile if it can burn there; true when the flame goes on beyond it.</summary>
    public bool AddExplosion(int i, int j)
    {
        if (LevelController.instance is not { } level)
        {
            return false;
        }
        var attribute = level.GetTileAttribute(i, j);
        var burns = type == Type.Super ? attribute >= 0 : attribute is TileMap.kFree or TileMap.kBreakable;
        if (!burns)
        {
            return false;
        }
        var flame = level.CreateFlame(this, i, j);
        explosions.Add(flame.GameObject);
        level.BombExplodedOnTile(i, j, player, type);
        return attribute == TileMap.kFree || type == Type.Super;
    }

    /// <summary>Turns this object into a burning tile: explosion frames on the explosions layer.</summary>
    public void ShowExplosion()
    {
        PlayStrip(null, explosionAnimation, loop: false);
        if (m_Renderer is not null)
        {
            m_Renderer.SortingLayerName = kExplosionsLayer;
        }
    }

    /// <summary>The bomb keeps the owner's look while ticking; explosions all share the first skin's frames.</summary>
    private void PlayStrip(string? stripSkin, string animation, bool loop)
    {
        if (m_Animator is null)
        {
            return;
        }
        var name = stripSkin is null ? animation : $"{stripSkin}_{animation}";
        var strip = Resources.Load<SpriteStrip>(name) ?? Resources.Load<SpriteStrip>($"{kExplosionSkin}_{animation}");
        if (strip is null)
        {
            Log.Warning($"bomb: no frames named '{name}'");
            return;
        }
        m_Animator.Play(new FrameAnimation(name, strip.Frames, loop ? 8 : strip.Frames.Count / (explodingPhaseLength * Math.Max(1, explosionRangeLimit) + destroyPhaseLength), loop));
    }
}
