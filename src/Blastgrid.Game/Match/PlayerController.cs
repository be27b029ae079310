/*
 * Runs one avatar frame by frame: Update finds its tile, lets the input source act, then places
 * bombs, takes items, picks the animation and drops an expired indicator. Bomb supply, speed level
 * and timed effects live in powerUps, while the level decides about tiles and bombs. The owning
 * device acts first and then sends the same method by name as a remote call, so PlaceBomb,
 * PickPowerUp, KilledByBomb, AddKills and DoSetAnimation run on both sides. The level must exist
 * before Awake, and Start must have set tiledMap before Update or CheckExplosion can work with
 * tiles.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Audio;
using Blastgrid.Multiplayer;
using Blastgrid.Profile;
using Blastgrid.UI;

namespace Blastgrid.Match;

/// <summary>
/// An avatar in a match, whoever plays it: it takes moves and bomb wishes from its input source, places bombs,
/// takes power-ups, carries a status indicator, animates, dies in flames and reports how it ended the match.
/// Online, only the owning device decides about it and the others replay its remote calls.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>Where an avatar's decisions come from: local input, a bot or a remote player.</summary>
    public interface IInputController
    {
        /// <summary>0 no bomb; 1 a bomb; 2 or more a super bomb if one is held.</summary>
        int GetInputForFire();

        /// <summary>Moves the avatar for this frame and returns the movement; zero when it neither moved nor tried to.</summary>
        Vector3 GetInputMovement();

        /// <summary>Called every frame before the other two, also when the avatar is dead.</summary>
        void Update(bool dead);
    }

    public string idleAnimation = "idle_right";
    public string idleUpAnimation = "idle_up";
    public string idleDownAnimation = "idle_down";
    public string walkAnimation = "walking_right";
    public string walkUpAnimation = "walking_up";
    public string walkDownAnimation = "walking_down";
    public string deathAnimation = "death";
    public float baseVelocity = 270;
    public AudioSource? placeBombAudio;
    public AudioSource? pickPowerUpAudio;
    public int id;
    public string currentAnimation = "";
    public float velocityLeveling;
    public PowerUps powerUps = null!;
    public IInputController? inputController;
    public IAvatarAnimation? skeletonAnimation;
    public TileMap tiledMap = null!;
    public bool dead;
    public bool deathBySelf;
    public int tileI;
    public int tileJ;
    public int baseOrderInLayer;
    public int kills;
    public int activity;
    public NetworkIdentity? netView;
    public PlayerStatsInfo? info;
    public GameObject? bonus;
    public PowerUps.Type bonusMode = PowerUps.Type.Empty;

    private LevelController m_Level = null!;
    private IMultiplayerService m_Network = null!;

    /// <summary>Told the avatar's new drawing order each frame.</summary>
    public event Action<int>? OrderChanged;

    protected override void Awake()
    {
        powerUps = new PowerUps(Time);
        skeletonAnimation = GetComponent<IAvatarAnimation>();
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.Completed += OnAnimationCompleted;
        }
        m_Level = LevelController.instance ?? throw new InvalidOperationException("an avatar needs a loaded level: no match controller exists");
        m_Network = m_Level.Network;
        netView = m_Network.Allocate(GameObject.Name);
        m_Level.AddPlayer(this);
    }

    protected override void Start()
    {
        tiledMap = m_Level.tiledMap;
        velocityLeveling = baseVelocity * 0.125f;
        CenterOnTile();
        inputController ??= new InputController(this, "");
        if (!string.IsNullOrEmpty(info?.Skin) && GetComponent<SkeletonAvatar>() is { } look)
        {
            look.ApplyLook(info.Skin);
        }
        // Avatars in the right half of the map start mirrored, so they face the middle. Unless
        // something has set currentAnimation before, it is still empty here and the call is not
        // skipped as a repeat.
        SetAnimation(idleAnimation, Transform.Position.X > tiledMap.MapWidthInPixels / 2, true);
    }

    protected override void OnDestroy()
    {
        LevelController.instance?.RemovePlayer(this);
        if (netView is not null && IsMine)
        {
            m_Network.RemoveRpcs(netView);
        }
    }

    /// <summary>
    /// An avatar without a network identity counts as owned, so the owner's rules run in full for
    /// it.
    /// </summary>
    public bool IsMine => netView is null || m_Network.IsMine(netView);

    public bool IsAlive() => !dead;

    /// <summary>
    /// A quitter is reported as DeathBySelf, because DoGameQuited sets both flags. A death with no
    /// bomb owner counts as DeathByAnother, since CheckExplosion then finds bySelf false.
    /// </summary>
    public PlayerStats.PlayerEnd GetEnd() => !dead
        ? PlayerStats.PlayerEnd.Live
        : deathBySelf ? PlayerStats.PlayerEnd.DeathBySelf : PlayerStats.PlayerEnd.DeathByAnother;

    protected override void Update()
    {
        if (!m_Level.IsGameStartedOrEnded())
        {
            return;
        }
        var position = Transform.Position;
        tileI = tiledMap.IndexFromCoordH(position.X);
        tileJ = tiledMap.IndexFromCoordV(position.Y);
        // A row is worth 100 orders, so tileJ 3 with a base of 5 gives 305, and avatars in
        // different rows do not mix as long as their base orders differ by less than 100.
        SetOrderInLayer(baseOrderInLayer + tileJ * 100);
        inputController?.Update(dead);
        // Tile, drawing order and the input source are kept up to date even for a dead avatar;
        // what follows is for a living one.
        if (dead || !m_Level.IsGameStartedOrEnding())
        {
            return;
        }
        if (m_Level.IsGameStarted() && inputController is not null)
        {
            var fire = inputController.GetInputForFire();
            if (fire > 0)
            {
                // Ping is divided by 1000 to get seconds, so a ping of 80 stamps the bomb 0.08 s
                // ahead. The owner's own bomb then gets a timeDelay of about 0.08, and a receiver
                // that replays the call 0.08 s later gets about 0.
                var sentTime = m_Network.Time + m_Network.Ping / 1000.0;
                if (PlaceBomb(tileI, tileJ, fire > 1, sentTime))
                {
                    m_Network.Rpc(netView!, nameof(PlaceBomb), RpcTarget.Others, tileI, tileJ, fire > 1, sentTime);
                }
                else
                {
                    Log.Dev($"{this}: bomb can't be placed");
                }
            }
        }
        var m = inputController?.GetInputMovement() ?? Vector3.Zero;
        if (m != Vector3.Zero && IsMine)
        {
            LookForPowerUp(m);
        }
        if (IsMine)
        {
            Animate(m);
        }
        // Drops the indicator once the effect it shows has run out. bonusMode holds just the
        // latest type shown, so the test looks at that one timer; the sicknesses share a timer and
        // are tested as the range 4 to 9.
        if ((bonusMode is >= PowerUps.Type.SicknessSprint and <= PowerUps.Type.SicknessReverse && powerUps.GetSickness() == PowerUps.SicknessType.SicknessNone)
            || (bonusMode == PowerUps.Type.Water && !powerUps.HasWater())
            || (bonusMode == PowerUps.Type.Shield && !powerUps.HasShield()))
        {
            DisableBonus();
        }
    }

    /// <summary>
    /// Runs on the owner from Update and on the other devices as a remote call, each with its own
    /// copy of the supply. The tile and paralysis checks come before GetBomb, because GetBomb takes
    /// a bomb out of the supply and a refusal after it would lose one.
    /// </summary>
    public bool PlaceBomb(int i, int j, bool superBomb, double sentTime)
    {
        var timeDelay = (float)(sentTime - m_Network.Time);
        if (timeDelay != 0)
        {
            Log.Dev($"timeDiff:{timeDelay}");
        }
        if (!m_Level.CanPlaceBomb(i, j) || powerUps.GetSickness() == PowerUps.SicknessType.SicknessParalysis)
        {
            return false;
        }
        if (MenuController.Settings.SoundsIsOn)
        {
            placeBombAudio?.Play();
        }
        var minimal = powerUps.GetSickness() == PowerUps.SicknessType.SicknessMinimal;
        switch (powerUps.GetBomb(superBomb))
        {
            case PowerUps.BombType.Super:
                m_Level.PlaceBomb(this, i, j, BombController.Type.Super, timeDelay).explosionRangeLimit = minimal ? 1 : PowerUps.SuperBombRange;
                return true;
            case PowerUps.BombType.Normal:
                m_Level.PlaceBomb(this, i, j, BombController.Type.Normal, timeDelay).explosionRangeLimit = minimal ? 1 : powerUps.GetBombFireRange();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The owner calls this for the tile ahead on each frame it moves, so finding nothing is normal
    /// there. On a device replaying the owner's pick, finding nothing means that its map differs
    /// from the owner's, which is logged.
    /// </summary>
    public bool PickPowerUp(int i, int j)
    {
        var type = m_Level.PickPowerUp(i, j);
        if (type != PowerUps.Type.Empty)
        {
            AddPowerUp(type);
            return true;
        }
        if (!IsMine)
        {
            Log.Error($"conflict in pickPowerUp on {i},{j}");
        }
        return false;
    }

    public void AddPowerUp(PowerUps.Type type)
    {
        // PowerUps.Add returns false for a sickness, so activity counts the other items only.
        if (powerUps.Add(type))
        {
            activity++;
        }
        var skin = type switch
        {
            >= PowerUps.Type.SicknessSprint and <= PowerUps.Type.SicknessReverse => "sickness",
            PowerUps.Type.Water => "water",
            PowerUps.Type.Shield => "shield",
            _ => null,
        };
        if (skin is not null && bonus?.GetComponent<StatusIndicator>() is { } indicator)
        {
            indicator.Show(skin);
            bonusMode = type;
        }
    }

    /// <summary>One of this avatar's bombs is finished or defused: one more bomb in the supply, whatever its type.</summary>
    public void BombExploded(BombController bomb) => powerUps.bombCapacity.Add();

    /// <summary>A flame or a falling block on (i, j): kills this avatar when it stands within 0.8 tiles of the tile's centre.</summary>
    public void CheckExplosion(int i, int j, PlayerController? bombOwner)
    {
        // The owner alone decides its death. The dead test keeps a second flame from counting
        // another kill for the same avatar.
        if (!IsMine || dead || powerUps.HasShield())
        {
            return;
        }
        var position = Transform.Position;
        if (Math.Abs(position.X - tiledMap.CoordFromIndexH(i)) >= tiledMap.tileWidth * 0.8f
            || Math.Abs(position.Y - tiledMap.CoordFromIndexV(j)) >= tiledMap.tileHeight * 0.8f)
        {
            return;
        }
        if (bombOwner is not null && bombOwner != this)
        {
            bombOwner.AddKills();
            m_Network.Rpc(bombOwner.netView!, nameof(AddKills), RpcTarget.Others);
        }
        var bySelf = bombOwner == this;
        // This sets dead before the death animation starts, so Update stops at its dead check from
        // then on and Animate cannot replace that animation.
        KilledByBomb(bySelf);
        m_Network.Rpc(netView!, nameof(KilledByBomb), RpcTarget.Others, bySelf);
        // Played once, not looped: its completion is what makes OnAnimationCompleted place the
        // gravestone.
        SetAnimation(deathAnimation, false, false);
    }

    public void KilledByBomb(bool bySelf)
    {
        deathBySelf = bySelf;
        dead = true;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }
        DisableBonus();
    }

    public void AddKills() => kills++;

    public void GameQuited() => m_Network.Rpc(netView!, nameof(DoGameQuited), RpcTarget.Others);

    public void DoGameQuited()
    {
        dead = true;
        deathBySelf = true;
    }

    /// <summary>
    /// Animate can call this every frame, so a repeat of the current name and direction is dropped
    /// here; otherwise the animation would restart and a remote call would go out each time.
    /// </summary>
    public void SetAnimation(string anim, bool flipX, bool loop)
    {
        if (anim == currentAnimation && flipX == (skeletonAnimation?.FlipX ?? false))
        {
            return;
        }
        DoSetAnimation(anim, flipX, loop);
        m_Network.Rpc(netView!, nameof(DoSetAnimation), RpcTarget.Others, anim, flipX, loop);
    }

    public void DoSetAnimation(string anim, bool flipX, bool loop)
    {
        currentAnimation = anim;
        if (skeletonAnimation is null)
        {
            return;
        }
        skeletonAnimation.FlipX = flipX;
        if (anim.Length == 0)
        {
            skeletonAnimation.ClearTrack(0);
        }
        else
        {
            skeletonAnimation.SetAnimation(0, anim, loop);
        }
    }

    /// <summary>Gives the avatar its status indicator, attached and hidden.</summary>
    public void SetBonus(GameObject indicator)
    {
        bonus = indicator;
        indicator.Transform.SetParent(Transform);
        indicator.Transform.LocalPosition = Vector3.Zero;
        indicator.SetActive(false);
    }

    public void DisableBonus()
    {
        bonus?.SetActive(false);
        bonusMode = PowerUps.Type.Empty;
    }

    /// <summary>
    /// Sprint and sluggish replace the speed level instead of adding to it. With a base of 270 a
    /// level is worth 270 * 0.125 = 33.75, so sprint gives 270 + 20 * 33.75 = 945, sluggish 135,
    /// and level 9 gives 270 + 9 * 33.75 = 573.75.
    /// </summary>
    public float GetMaxVelocity() => powerUps.GetSickness() switch
    {
        PowerUps.SicknessType.SicknessSprint => baseVelocity + velocityLeveling * 20,
        PowerUps.SicknessType.SicknessSluggish => baseVelocity * 0.5f,
        _ => baseVelocity + powerUps.GetSpeedLevel() * velocityLeveling,
    };

    public void CenterOnTile()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(tiledMap.TileCenterH(position.X), tiledMap.TileCenterV(position.Y), 0);
        tileI = tiledMap.IndexFromCoordH(Transform.Position.X);
        tileJ = tiledMap.IndexFromCoordV(Transform.Position.Y);
    }

    public void SetOrderInLayer(int order) => OrderChanged?.Invoke(order);

    public override string ToString() => $"{id}: [{tileI},{tileJ}]";

    private void LookForPowerUp(Vector3 m)
    {
        var position = Transform.Position;
        int i, j;
        // Looks 0.4 tiles ahead of the centre, so an item is taken before the avatar's centre
        // reaches its tile. With a tileWidth of 100 and an m.X of -3 the probe lies 40 to the
        // left. Sideways movement wins when both axes are non-zero.
        if (m.X != 0)
        {
            i = tiledMap.IndexFromCoordH(position.X + Math.Sign(m.X) * tiledMap.tileWidth * 0.4f);
            j = tileJ;
        }
        else
        {
            i = tileI;
            j = tiledMap.IndexFromCoordV(position.Y + Math.Sign(m.Y) * tiledMap.tileHeight * 0.4f);
        }
        if (PickPowerUp(i, j))
        {
            m_Network.Rpc(netView!, nameof(PickPowerUp), RpcTarget.Others, i, j);
            if (MenuController.Settings.SoundsIsOn && inputController is InputController)
            {
                pickPowerUpAudio?.Play();
            }
        }
    }

    /// <summary>
    /// Without movement the idle pose follows from the last walk animation, so the avatar keeps
    /// facing the way it went. Once an idle pose is set no branch matches, and nothing more is sent
    /// until it moves again.
    /// </summary>
    private void Animate(Vector3 m)
    {
        var flip = skeletonAnimation?.FlipX ?? false;
        if (m.X != 0)
        {
            SetAnimation(walkAnimation, m.X < 0, true);
        }
        else if (m.Y > 0)
        {
            SetAnimation(walkUpAnimation, flip, true);
        }
        else if (m.Y < 0)
        {
            SetAnimation(walkDownAnimation, flip, true);
        }
        else if (currentAnimation == walkDownAnimation)
        {
            SetAnimation(idleDownAnimation, flip, true);
        }
        else if (currentAnimation == walkUpAnimation)
        {
            SetAnimation(idleUpAnimation, flip, true);
        }
        else if (currentAnimation == walkAnimation)
        {
            SetAnimation(idleAnimation, flip, true);
        }
    }

    private void OnAnimationCompleted(int track, string name, int loopCount)
    {
        if (name == deathAnimation)
        {
            m_Level.PlaceGraveStone(this);
        }
        else if (m_Level.IsGameEnded())
        {
            skeletonAnimation?.ClearTracks();
        }
        else if (!string.IsNullOrEmpty(info?.SpecialAnim) && name == idleDownAnimation && loopCount >= Random.Range(5, 10))
        {
            // Played without SetAnimation of this class, so currentAnimation stays unchanged and
            // no remote call is sent; the queued idle loop follows when the special animation
            // ends. The random threshold keeps it from starting before loop count 5.
            skeletonAnimation!.SetAnimation(track, info.SpecialAnim, false);
            skeletonAnimation.AddAnimation(track, idleDownAnimation, true);
        }
    }
}
