using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Notifications;
using Blastgrid.Profile;
using Blastgrid.UI;

namespace Blastgrid.Customization;

/// <summary>
/// The customize screen: the player picks a variant or a colour per avatar category, a bomb skin and a special
/// animation; every choice goes into the inventory's cart and the preview. Confirming pays the cart with coins and
/// writes the look into the player record; going back drops the edits. The record changes only on confirmation.
/// </summary>
public sealed partial class CustomizeScrController : Component
{
    public enum Mode
    {
        Avatar = 0,
        Color = 1,
        Bomb = 2,
        Animations = 3,
    }

    /// <summary>How an avatar picture is framed: the skeleton height at its centre, and the zoom over the whole figure.</summary>
    public readonly record struct SimpleTransform(float offset, float scale);

    /// <summary>Skeleton units that the whole avatar, hat included, needs in height.</summary>
    public const float kAvatarUnitsHigh = 106;

    public static readonly SimpleTransform kWholeAvatar = new(22, 1);

    private const float kShowPreviewDelay = 0.3f;
    private const float kResetDelay = 0.2f;
    private const string kIdleAnimation = "idle_down";
    private const string kSpecialAnimPrefix = "xtra_";
    private const string kBombPrefix = "bomb_";
    private const string kBaseBombSkin = "bomb_1";

    // Scene settings.
    public Toggle? initialToggle;
    public Toggle? colorToggle;
    public readonly List<Toggle> categoryToggles = [];
    public ListView? listView;
    public Template? avatarPreviewTemplate;
    public Template? bombPreviewTemplate;
    public Transform? previewParent;
    public Template? avatarCellTemplate;
    public Template? imageCellTemplate;
    public Template? colorCellTemplate;
    public Template? bombCellTemplate;
    public Text? coinsText;
    public Text? totalText;
    public Text? selectedItemText;

    /// <summary>Where the screen says why nothing was applied.</summary>
    public Text? messageText;

    public DialogController? dialog;
    public ScreenManager? screenManager;
    public float cellSize = 96;

    // Screen state.
    public SpriteModifier spriteModifier = SpriteModifier.ForAvatar();
    public string selectedModifierName = "head";
    public SlotsModifier? selectedModifier;
    public Mode mode = Mode.Avatar;

    public readonly Dictionary<string, SimpleTransform> transformAvatarItems = new()
    {
        ["head"] = new(30, 2.1f),
        ["hair"] = new(34, 2.1f),
        ["body"] = new(-3, 2.5f),
        ["hat"] = new(44, 2.3f),
        ["addon"] = new(30, 2.1f),
    };

    public SimpleTransform animationItemTransform = new(12, 1.7f);

    /// <summary>Categories whose base drawing is empty: their first choice shows the "nothing" picture.</summary>
    public readonly HashSet<string> nothingAtBase = ["hair", "hat", "addon"];

    public string bombSkin = kBaseBombSkin;
    public int numOfBombSkins = 20;
    public string specialAnim = "";
    public int numOfSpecialAnims = 5;
    public int selectedViewIndex;
    public InventoryItems? inventoryItems;
    public bool keyUsedToOpen;
    public GameObject? model;
    public SkeletonAnimation? modelSkeleton;

    private GameObject? m_AvatarModel;
    private GameObject? m_BombModel;
    private bool m_PreviewShown;
    private bool m_SettingUp;
    private NotificationsCenter? m_Notifications;

    private static PlayerStatsInfo Record => LevelController.currentPlayerInfo;

    /// <summary>The panel the screen manager opens and closes.</summary>
    public PanelAnimator Panel => GameObject.RequireComponent<PanelAnimator>();

    protected override void OnEnable()
    {
        keyUsedToOpen = ScreenManager.KeyUsed();
        m_Notifications = MenuController.NotificationsCenter;
        m_Notifications.onNotification += OnNotification;
        Invoke(ShowPreview, kShowPreviewDelay, unscaled: true);
        RefreshCoins();
        ShowMessage("");
    }

    protected override void OnDisable()
    {
        if (m_Notifications is not null)
        {
            m_Notifications.onNotification -= OnNotification;
            m_Notifications = null;
        }
    }

    protected override void Start()
    {
        inventoryItems = InventoryItems.instance;
        if (inventoryItems is null)
        {
            Log.Error("customize: there is no inventory; every item shows as free");
        }
        InitValues();
        if (avatarPreviewTemplate is not null)
        {
            m_AvatarModel = Runtime.Instantiate(avatarPreviewTemplate, parent: previewParent ?? Transform);
            modelSkeleton = m_AvatarModel.GetComponentInChildren<SkeletonAnimation>();
            m_AvatarModel.SetActive(false);
        }
        if (bombPreviewTemplate is not null)
        {
            m_BombModel = Runtime.Instantiate(bombPreviewTemplate, parent: previewParent ?? Transform);
            m_BombModel.SetActive(false);
        }
        if (listView is not null)
        {
            listView.Delegate = this;
        }
        m_SettingUp = true;
        SetSlotModiferName("head");
        SwitchToAvatarMode(true);
        m_SettingUp = false;
    }

    /// <summary>Takes the look, bomb skin and special animation from the player record, dropping any edits.</summary>
    public void InitValues()
    {
        try
        {
            spriteModifier.ParseModifierString(Record.Skin ?? "");
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            // A ready-made look uses colours no palette offers: it can be worn, and edited only as far as it parsed.
            Log.Dev($"customize: the look '{Record.Skin}' is editable only in part: {e.Message}");
        }
        bombSkin = string.IsNullOrEmpty(Record.BombSkin) ? kBaseBombSkin : Record.BombSkin;
        specialAnim = Record.SpecialAnim ?? "";
    }

    public string GetSkinModifier() => spriteModifier.GetModifierString();

    public void SetSlotModiferName(string name)
    {
        selectedModifierName = name;
        selectedModifier = spriteModifier.GetSlotsModifier(name);
    }

    public void SwitchToAvatarMode(bool selected)
    {
        if (selected)
        {
            EnterMode(Mode.Avatar);
        }
    }

    public void SwitchToBombMode(bool selected)
    {
        if (selected)
        {
            EnterMode(Mode.Bomb);
        }
    }

    public void SwitchToAnimationsMode(bool selected)
    {
        if (selected)
        {
            EnterMode(Mode.Animations);
        }
    }

    public void ToggleModifyColorMode(bool selected)
    {
        if (selected)
        {
            mode = Mode.Color;
        }
        else if (mode == Mode.Color)
        {
            mode = Mode.Avatar;
        }
        ReLoadData();
        FocusFirstCell();
    }

    /// <summary>Pays the cart and applies the edits; asks first when coins are spent, refuses when they do not suffice.</summary>
    public void Confirm()
    {
        var value = inventoryItems?.CartValue() ?? 0;
        if (value <= 0)
        {
            Apply();
            return;
        }
        if (Record.Coins < value)
        {
            ShowMessage(L("not_enough_coins"));
            return;
        }
        if (dialog is null)
        {
            Apply();
            return;
        }
        dialog.SetTexts(Format(L("customization_spend"), value), null, null);
        dialog.onYesAction = () =>
        {
            SetInteractable(true);
            Apply();
        };
        dialog.onNoAction = () =>
        {
            // A frame later: the key that said no to the dialog must not also press this screen's back button.
            Invoke(() => SetInteractable(true), 0, unscaled: true);
            ShowPreview();
        };
        SetInteractable(false);
        HidePreview();
        dialog.Show();
    }

    /// <summary>Drops the edits and the cart and goes back.</summary>
    public void Reject()
    {
        inventoryItems?.CancelPurchase();
        InitValues();
        Leave();
    }

    private void Apply()
    {
        if (inventoryItems is not null)
        {
            Record.Coins -= inventoryItems.CartValue();
            inventoryItems.PerformPurchase();
            // Everything in the cart is owned or free now; a later session starts with an empty one.
            inventoryItems.CancelPurchase();
        }
        Record.Skin = GetSkinModifier();
        Record.BombSkin = bombSkin;
        Record.SpecialAnim = specialAnim;
        SaveAndUpload();
        Leave();
    }

    private void Leave()
    {
        if (screenManager is not null)
        {
            if (screenManager.PreviousCount > 0)
            {
                screenManager.OpenPreviousPanel();
            }
            else
            {
                screenManager.CloseCurrent();
            }
        }
        CancelInvoke();
        Invoke(ResetScreen, kResetDelay, unscaled: true);
    }

    private void SaveAndUpload()
    {
        MenuController.SavePrefs();
        MenuController.SendScore(Record);
    }

    /// <summary>Back to the state a fresh screen opens in: the head category in avatar mode, the preview hidden.</summary>
    private void ResetScreen()
    {
        HidePreview();
        ShowMessage("");
        foreach (var toggle in categoryToggles)
        {
            toggle.SetIsOnWithoutNotify(false);
        }
        initialToggle?.SetIsOnWithoutNotify(true);
        colorToggle?.SetIsOnWithoutNotify(false);
        m_SettingUp = true;
        SetSlotModiferName("head");
        SwitchToAvatarMode(true);
        m_SettingUp = false;
    }

    private void EnterMode(Mode newMode)
    {
        mode = newMode;
        selectedModifier ??= spriteModifier.GetSlotsModifier(selectedModifierName);
        model = newMode == Mode.Bomb ? m_BombModel : m_AvatarModel;
        ShowModel();
        if (newMode != Mode.Bomb && modelSkeleton is { HasSkeleton: true } skeleton)
        {
            skeleton.State.ClearTrack(0);
            skeleton.Skeleton.SetToSetupPose();
        }
        if (colorToggle is not null)
        {
            colorToggle.SetIsOnWithoutNotify(false);
            colorToggle.Interactable = newMode == Mode.Avatar && selectedModifier is { HasColors: true };
            if (colorToggle.GetComponent<CanvasGroup>() is { } fade)
            {
                fade.Alpha = colorToggle.Interactable ? 1 : 0.35f;
            }
        }
        UpdateModel();
        ReLoadData();
        if (!m_SettingUp)
        {
            FocusFirstCell();
        }
    }

    private void UpdateModel()
    {
        switch (mode)
        {
            case Mode.Avatar:
            case Mode.Color:
                DressModel();
                break;
            case Mode.Bomb:
                if (m_BombModel?.GetComponentInChildren<FrameAnimator>(includeInactive: true) is { } animator)
                {
                    InventoryCellView.PlayBomb(animator, bombSkin);
                }
                break;
            case Mode.Animations:
                DressModel();
                PlayOnModel(string.IsNullOrEmpty(specialAnim) ? kIdleAnimation : specialAnim);
                break;
        }
    }

    private void DressModel() =>
        m_AvatarModel?.GetComponentInChildren<SkeletonAvatar>(includeInactive: true)?.ApplyLook(GetSkinModifier());

    private void PlayOnModel(string animation)
    {
        if (modelSkeleton is not { HasSkeleton: true } skeleton)
        {
            return;
        }
        skeleton.Skeleton.SetToSetupPose();
        var clip = skeleton.Skeleton.Data.FindAnimation(animation) ?? skeleton.Skeleton.Data.FindAnimation(kIdleAnimation);
        if (clip is null)
        {
            Log.Warning($"customize: the avatar has no animation '{animation}'");
            return;
        }
        skeleton.State.SetAnimation(0, clip, true);
    }

    private void ShowPreview()
    {
        m_PreviewShown = true;
        ShowModel();
    }

    private void HidePreview()
    {
        m_PreviewShown = false;
        ShowModel();
    }

    private void ShowModel()
    {
        m_AvatarModel?.SetActive(m_PreviewShown && model == m_AvatarModel);
        m_BombModel?.SetActive(m_PreviewShown && model == m_BombModel);
    }

    private void SetInteractable(bool interactable)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = interactable;
        }
    }

    private void RefreshCoins()
    {
        if (coinsText is not null)
        {
            coinsText.Value = L("coins") + ": " + Record.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowMessage(string text)
    {
        if (messageText is not null)
        {
            messageText.Value = text;
        }
    }

    private void OnNotification(Notification notification)
    {
        if (notification.type == NotificationType.GetScore && notification.success)
        {
            RefreshCoins();
        }
    }

    private bool IsCurrentPanel => screenManager?.GetCurrent() is { } current && current.GameObject == GameObject;

    private static string L(string key) => Localization.Localization.GetDefLocalized(key);

    /// <summary>A translated pattern that does not format still says something, with the number after it.</summary>
    private static string Format(string pattern, int value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
        catch (FormatException)
        {
            return pattern + " " + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
