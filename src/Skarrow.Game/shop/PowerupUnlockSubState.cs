using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The reward chest: three chests fly in, the player taps one, it opens and its reward flies out with a
/// description, and a tap closes it. Where rewarded adverts are allowed the player may then watch one
/// for one or two more chests with freshly drawn rewards. The opener sets the statics (or goes through
/// <see cref="RewardChestOpener"/>); every reward is written to the save the moment its chest opens, and
/// the callback runs 0.01 s after the chest has closed.
/// </summary>
public class PowerupUnlockSubState : BaseSubState
{
    public const string LAYOUT = "uiPowerupUnlockMenu";
    public const string CHEST_LAYER = "uiOverlayMobile";
    public const string PLACEMENT = "RewardBox";

    public const double CHANCE_AVATAR = 15.0;
    public const double CHANCE_CASH = 45.0;
    public const double CHANCE_COMMON_POWERUP = 65.0;
    public const double CHANCE_RARE_POWERUP = 65.0;
    public const int MIN_XP_RARE_POWERUP = 5;
    public const int MIN_XP_EPIC_POWERUP = 10;

    /// <summary>Seconds from the close to the callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    public const int CHESTS = 3;
    public const int HIGHLIGHT_GREEN = 0x00DD00;
    public const int HIGHLIGHT_GOLD = 0xFEC400;

    // The opener's parameters, reset when the chest closes.
    public static UnlockType rewardType = UnlockType.NONE;
    public static int reward;
    public static int powerupReward;
    public static int vehicle;
    public static Action? callback;
    public static double chestStartX, chestStartY;

    /// <summary>The screen below kept updating under overlays before; put back on close.</summary>
    protected bool oldPersistentUpdate;

    /// <summary>The chest being opened, 1..3; 0 for none.</summary>
    public int chestOpening { get; private set; }

    /// <summary>Rewards granted so far by this chest screen.</summary>
    public int chestsRewarded { get; private set; }

    public bool readyToOpen { get; private set; }
    public bool readyToClose { get; protected set; }

    /// <summary>The vehicle this chest screen unlocked, 0 for none.</summary>
    public int newVehicleUnlocked { get; private set; }

    /// <summary>The reward of the chest on show.</summary>
    public ChestReward current { get; private set; } = new();

    protected double shakeDuration;
    protected double shakeIntensity = 1000;
    private readonly GkPoint _shakeOffset = new();

    // The wobble tweens, which every new phase cancels, and every tween started, cancelled on close.
    private readonly List<GkTween> _tweens = new();
    private readonly List<GkTween> _allTweens = new();

    private readonly KesButton?[] _chests = new KesButton?[CHESTS];
    private readonly KesSprite?[] _lids = new KesSprite?[CHESTS];
    private readonly KesSprite?[] _glows = new KesSprite?[CHESTS];
    private readonly bool[] _chestUsed = new bool[CHESTS];
    private KesSprite? _carrier;
    private readonly GkObject?[] _panel = new GkObject?[4];
    private readonly double[] _panelHome = new double[4];
    private bool _panelHomeKnown;
    private int[] _chestFrames = [1, 3, 5, 7, 9];
    private bool _closed;
    private bool _closeRequested;

    private static readonly string[] PanelNames = ["uiTextBackground", "uiInfo1", "uiInfo2", "uiInfo3"];

    public override void create()
    {
        base.create();
        oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        WatchAdChoiceSubState.won = -1;
        KesSound.fadeOutMusic(0.5, 1.0 / 3, false);
        current = new ChestReward { type = rewardType, reward = reward, count = powerupReward, vehicle = vehicle };
        _chestFrames = ChestDraws.chestFrames(Gk.random);
        loadLayout(LAYOUT, editLayout);
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.showBanner("TOP");
    }

    /// <summary>Every chest gets a colour pair of its own, and the vehicle picture the vehicle or paint job won.</summary>
    private bool editLayout(Xml document)
    {
        Xml? layer = null;
        foreach (Xml element in document.elementsNamed(CHEST_LAYER))
        {
            layer = element;
            break;
        }
        if (layer == null)
            return true;
        int n = 1, f = _chestFrames[0];
        int vehicleFrame = current.type switch
        {
            UnlockType.PAINT_JOB => vehicleDisplayFrame(current.vehicle, current.reward),
            UnlockType.VEHICLE => vehicleDisplayFrame(current.vehicle, Upgrades.getPaintJob(current.vehicle)),
            _ => -1,
        };
        foreach (Xml element in layer.elements())
        {
            string name = element.get("name") ?? "";
            if (name == "uiChest" + n)
            {
                string frame = f.ToString(CultureInfo.InvariantCulture);
                element.set("frame", frame);
                element.set("stateFrameNormal", frame);
                element.set("stateFrameAction", frame);
            }
            else if (name == "uiChestLid" + n)
            {
                element.set("frame", (f + 1).ToString(CultureInfo.InvariantCulture));
                if (n < _chestFrames.Length)
                    f = _chestFrames[n];
                n++;
            }
            if (vehicleFrame >= 0 && (name == "uiAttachedVehicleDisplay" || element.nodeName == "uiAttachedVehicleDisplay"))
                element.set("frame", vehicleFrame.ToString(CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>The frame of a vehicle (1..16) in paint job 1..3 on the vehicle pictures.</summary>
    public static int vehicleDisplayFrame(int vehicle, int paintJob) => paintJob + vehicle * 3 - 4;

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonOpenChest", args => openChest(NumberText.parseInt(ScreenButtonHandlers.text(args, 1))));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null)
            _openedOn.persistentUpdate = true;
        setMainCameras(0);

        for (int i = 0; i < CHESTS; i++)
        {
            _chests[i] = builder.getObject("uiChest" + (i + 1)) as KesButton;
            _lids[i] = builder.getObject("uiChestLid" + (i + 1)) as KesSprite;
            _glows[i] = builder.getObject("uiChestGlow" + (i + 1)) as KesSprite;
        }
        _carrier = builder.getObject("uiChestReward") as KesSprite;
        for (int i = 0; i < PanelNames.Length; i++)
            _panel[i] = builder.getObject(PanelNames[i]) as GkObject;

        KesSound.playSound(ChestDraws.openingSound(Gk.random));
        show("uiLevelUp", false);
        setReward();
        hidePanel();

        double w = Gk.width;
        for (int i = 0; i < CHESTS; i++)
        {
            if (_chests[i] is not { } chest)
                continue;
            if (i == 0)
            {
                chestStartX -= chest.width / 2;
                chestStartY -= chest.height / 2;
            }
            freeze(chest);
            chest.scaleXY = 0.15;
            double controlX = (chestStartX + chest.x) / 2 + Gk.random.number(-w / 4, w / 4);
            double controlY = chest.y + chestStartY * 0.25;
            keep(GkTween.quadMotion(chest, chestStartX, chestStartY, controlX, controlY, chest.x, chest.y, 0.75,
                new GkTweenOptions { ease = GkEase.elasticInOut }));
            KesButton flying = chest;
            keep(GkTween.num(0.15, 1, 0.75, null, v => flying.scaleXY = v));
        }
        after(0.85, wobble);

        if (builder.getCamera("uiOverlayCamera") is { } camera)
        {
            camera.alpha = 0;
            keep(GkTween.num(0, 1, 0.25, null, v => camera.alpha = v));
        }
    }

    /// <summary>The main layout's cameras beneath: hidden while the chest is up (the arena map keeps its drag camera).</summary>
    private void setMainCameras(double alpha) => ScreenBelow.setCameras(alpha, alpha == 0 && ScreenBelow.isArenaMap(_openedOn));

    /// <summary>Shows the reward of the chest on show, drawing what the opener left to the chest.</summary>
    protected void setReward()
    {
        ChestReward r = current;
        string nameText, quantity = "";
        bool powerup = false, cash = false, vehicleShown = false, avatar = false;
        switch (r.type)
        {
            case UnlockType.POWERUP:
                if (r.reward == 0)
                    r.reward = ChestDraws.powerupKind(XP.level(), Gk.random);
                if (r.count == 0)
                    r.count = ChestDraws.powerupCount(r.reward, Gk.random);
                nameText = KesAssets.getText("uiPowerups.name" + r.reward);
                quantity = "x" + r.count;
                powerup = true;
                if (object_("uiAttachedPowerups") is KesSprite icon)
                    icon.animation.frameIndex = r.reward - 1;
                break;
            case UnlockType.CASH:
            case UnlockType.BONUS_CHEST_CASH:
                if (r.reward == 0)
                    r.reward = r.type == UnlockType.CASH ? CurrencyCash.powerupChest() : CurrencyCash.bonusChest();
                nameText = KesAssets.getText("uiPowerups.cash");
                quantity = "x" + r.reward;
                cash = true;
                break;
            case UnlockType.VEHICLE:
                nameText = KesAssets.getText("uiPowerups.vehicle");
                vehicleShown = true;
                break;
            case UnlockType.AVATAR:
                nameText = KesAssets.getText("uiPowerups.avatar");
                avatar = true;
                if (object_("uiAvatarDisplay") is KesSprite picture)
                    GameContext.Current.Opponents.loadUserPicture(picture, "", r.reward);
                break;
            default:
                // The paint job itself came with the upgrade that won it; the layout edit shows it.
                nameText = KesAssets.getText("uiPowerups.skin");
                vehicleShown = true;
                break;
        }
        setText("uiName", nameText);
        setText("uiReward", quantity);
        show("uiReward", quantity.Length > 0);
        show("uiAttachedPowerups", powerup);
        show("uiAttachedCash", cash);
        show("uiVehicleDisplay", vehicleShown);
        show("uiAttachedVehicleDisplay", vehicleShown);
        show("uiAvatarFrameDisplay", avatar);
        show("uiAvatarDisplay", avatar);
        if (_carrier != null)
        {
            _carrier.angle = 360;
            _carrier.alpha = 0;
            _carrier.scaleXY = 0.1;
        }
        foreach (KesSprite? glow in _glows)
        {
            if (glow != null)
                glow.alpha = 0;
        }
    }

    /// <summary>The chests rock in turn, then take a tap.</summary>
    protected void wobble()
    {
        cancelTweens();
        double h = Gk.height;
        for (int i = 0; i < CHESTS; i++)
        {
            if (_chests[i] is not { } chest || _chestUsed[i])
                continue;
            _tweens.Add(keep(GkTween.quadMotion(chest, chest.x, chest.y, chest.x + h / 40, chest.y, chest.x, chest.y, 0.6,
                new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.elasticInOut, startDelay = 0.25 * i })));
        }
        readyToOpen = true;
    }

    /// <summary>A chest's button: it comes to the middle, loses its lid and gives up its reward, which is saved at once.</summary>
    public void openChest(int n)
    {
        if (!readyToOpen || n < 1 || n > CHESTS || _chests[n - 1] is not { } chest)
            return;
        readyToOpen = false;
        cancelTweens();
        chestOpening = n;
        BaseState.changeDefaultNavigationButton("uiButtonBlank");
        double w = Gk.width, h = Gk.height;

        chest.disable();
        _chestUsed[n - 1] = true;
        for (int i = 0; i < CHESTS; i++)
        {
            if (i != n - 1 && _chests[i] is { } other && !_chestUsed[i])
                keep(GkTween.tween(other, "x", other.x + w, 1, new GkTweenOptions { ease = GkEase.elasticInOut }));
        }
        if (_lids[n - 1] is { } lid)
        {
            keep(GkTween.tween(lid, new Dictionary<string, double> { ["y"] = lid.y - h, ["alpha"] = 0 }, 0.2,
                new GkTweenOptions { ease = GkEase.sineIn }));
        }
        KesSound.playSound("openChest");
        shakeDuration = 0.5;
        if (_glows[n - 1] is { } glow)
            glow.alpha = 1;
        freeze(chest);

        // Granted now rather than on the closing tap: a crash or a closed window in between keeps it.
        grantCurrent();

        double cw = chest.width;
        keep(GkTween.tween(chest, "x", w / 2 - cw / 2 + 0.8 * cw, 1,
            new GkTweenOptions { ease = GkEase.elasticInOut, onComplete = _ => reveal(chest) }));
    }

    private void grantCurrent()
    {
        if (current.granted)
            return;
        int unlocked = ChestGrant.give(current);
        if (unlocked != 0)
            newVehicleUnlocked = unlocked;
        chestsRewarded++;
    }

    /// <summary>The reward comes out of the chest along a curve, growing and turning.</summary>
    private void reveal(KesButton chest)
    {
        KesSound.playSound("swish1");
        if (_carrier is { } carrier)
        {
            double cw = chest.width, ch = chest.height;
            carrier.x = chest.x + 0.125 * cw;
            carrier.y = chest.y + 0.124 * ch;
            carrier.scaleXY = 0.1;
            keep(GkTween.tween(carrier, new Dictionary<string, double> { ["alpha"] = 1, ["angle"] = -10 }, 0.65));
            keep(GkTween.num(0.1, 1.5, 0.65, null, v => carrier.scaleXY = v));
            double cx = carrier.x, cy = carrier.y;
            keep(GkTween.quadMotion(carrier, cx, cy, cx - 0.7 * cw, cy - ch, cx - 1.4 * cw, cy + 0.17 * ch, 0.65,
                new GkTweenOptions { ease = GkEase.sineIn }));
        }
        after(0.7, chestOpen);
    }

    /// <summary>The reward has landed: the count of opened prize boxes grows and the description slides in.</summary>
    public virtual void chestOpen()
    {
        GameContext.Current.Shop.prizeBoxOpened();
        countPrizeBox();
        KesSound.playSound("punch");
        shakeDuration = 0.5;
        cancelTweens();
        if (_carrier is { } carrier)
        {
            _tweens.Add(keep(GkTween.quadMotion(carrier, carrier.x, carrier.y, carrier.x + Gk.height / 40, carrier.y, carrier.x, carrier.y, 0.6,
                new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.elasticInOut, startDelay = 0.65 })));
        }
        if (fillPanel())
            slidePanel(true);
        after(0.5, () => readyToClose = true);
    }

    /// <summary>The bonus chest keeps its own count.</summary>
    protected virtual void countPrizeBox() =>
        KesSharedObject.setData("bonusChest.prizeBoxesOpened", NumberText.parseInt(KesSharedObject.getData("bonusChest.prizeBoxesOpened")) + 1);

    /// <summary>Fills the description of the reward on show; false when the reward has none.</summary>
    private bool fillPanel()
    {
        ChestReward r = current;
        switch (r.type)
        {
            case UnlockType.CASH:
            case UnlockType.BONUS_CHEST_CASH:
                inject("uiInfo1", "[" + KesAssets.getText("uiGlobal.cash") + "] x" + r.reward, HIGHLIGHT_GREEN);
                inject("uiInfo2", KesAssets.getText("uiPowerups.cashInfo"), HIGHLIGHT_GOLD);
                return true;
            case UnlockType.VEHICLE:
                inject("uiInfo1", KesAssets.getText("uiPowerups.vehicleInfo").Replace("#", KesAssets.getText("vehicles.vehicle" + r.vehicle + ".name")),
                    HIGHLIGHT_GREEN);
                inject("uiInfo2", "", HIGHLIGHT_GOLD);
                return true;
            case UnlockType.POWERUP:
                int kind = r.reward;
                int tierColor = (int)Powerups.tierColor(kind);
                string name = KesAssets.getText("uiPowerups.name" + kind);
                inject("uiInfo1", KesAssets.getText("uiPowerups." + Powerups.tier(kind)).Replace("#", name), tierColor);
                int level = Math.Min(Powerups.LEVEL_MAX, r.levelBefore + 1);
                inject("uiInfo2", powerupInfo(kind, level), HIGHLIGHT_GOLD);
                if (object_("uiInfo2") is KesText info2)
                    info2.color = tierColor;
                if (r.levelBefore < Powerups.LEVEL_MAX)
                    floatLevelUp(level == 1 ? KesAssets.getText("uiGlobal.new") : KesAssets.getText("uiGlobal.xpLevelUp"));
                return true;
            default:
                return false;
        }
    }

    /// <summary>What a powerup does, then its effect at the level the chest brings (the level line without its six-character lead).</summary>
    public static string powerupInfo(int kind, int level)
    {
        string line = KesAssets.getText("uiPowerups.levelInfo" + kind);
        line = line.Length > 6 ? line.Substring(6) : "";
        string value = Powerups.effectValue(kind, level).ToString(CultureInfo.InvariantCulture);
        return KesAssets.getText(infoKey(kind)) + "\n" + line.Replace("#", level.ToString(CultureInfo.InvariantCulture)).Replace("$", value);
    }

    /// <summary>The key of what a powerup does; the air drop tells keyboard and controller players their own key.</summary>
    public static string infoKey(int kind) =>
        "uiPowerups.info" + kind + (kind == PowerupType.AIRDROP && controllers.Controllers.keyboardActive ? "Controller" : "");

    /// <summary>"New" or "level up" rises from the reward's name and fades.</summary>
    private void floatLevelUp(string text)
    {
        if (object_("uiLevelUp") is not KesText label || object_("uiName") is not KesText name)
            return;
        label.text = text;
        label.doSetText();
        label.x = name.x + (name.width - label.width) / 2;
        label.y = name.y + (name.height - label.height) / 2;
        label.angle = name.angle;
        label.revive();
        double distance = 3 * label.height;
        double radians = (label.angle - 90) * Math.PI / 180;
        keep(GkTween.tween(label, new Dictionary<string, double>
        {
            ["x"] = label.x + Math.Cos(radians) * distance,
            ["y"] = label.y + Math.Sin(radians) * distance,
        }, 2, new GkTweenOptions { ease = GkEase.cubeOut }));
        keep(GkTween.color(label, 2, 0xFF000000 | (uint)HIGHLIGHT_GREEN, (uint)HIGHLIGHT_GREEN, new GkTweenOptions { ease = GkEase.cubeIn }));
    }

    public override void update()
    {
        base.update();
        if (_closeRequested)
        {
            _closeRequested = false;
            close();
            return;
        }
        if (readyToClose && KesUtil.clickLessThanY(Gk.height))
            chestClose();
    }

    /// <summary>A tap while the reward is shown: the chest screen ends, or the next chest comes up.</summary>
    public virtual void chestClose()
    {
        if (!readyToClose)
            return;
        readyToClose = false;
        KesSound.playSound("swish1");
        // The rewards granted before the one on show.
        int before = chestsRewarded - 1;
        if (before == 2 || before == WatchAdChoiceSubState.won || !GameContext.Current.Adverts.rewardedAdsAllowed()
            || GameContext.Current.Shop.reviewMode())
        {
            endChest();
            return;
        }

        cancelTweens();
        if (current.type is UnlockType.VEHICLE or UnlockType.POWERUP or UnlockType.CASH or UnlockType.BONUS_CHEST_CASH)
            slidePanel(false);
        double w = Gk.width;
        var easing = new GkTweenOptions { ease = GkEase.elasticInOut };
        if (_carrier is { } carrier)
            keep(GkTween.tween(carrier, new Dictionary<string, double> { ["x"] = carrier.x + w, ["alpha"] = 0 }, 1, easing));
        double? firstX = null, step = 0;
        for (int i = 0; i < CHESTS; i++)
        {
            if (_chests[i] is not { } chest || _chestUsed[i])
                continue;
            if (firstX == null)
            {
                double middle = w / 2 - chest.width / 2;
                firstX = before == 1 ? middle : middle - 0.525 * chest.width;
                step = 2 * (middle - firstX.Value);
                keep(GkTween.tween(chest, "x", firstX.Value, 1, easing));
            }
            else
            {
                firstX += step;
                keep(GkTween.tween(chest, "x", firstX.Value, 1, easing));
            }
        }
        if (chestOpening > 0 && _chests[chestOpening - 1] is { } opened)
        {
            keep(GkTween.tween(opened, "x", opened.x + w, 1.1,
                new GkTweenOptions { ease = GkEase.elasticInOut, onComplete = _ => nextChest() }));
        }
        else
        {
            nextChest();
        }
    }

    /// <summary>A fresh reward for the next chest, and the advert offer that pays for it.</summary>
    private void nextChest()
    {
        chestOpening = 0;
        (UnlockType type, int drawn) = ChestDraws.followUp(GameContext.Current.Shop.findRandomLockedAvatar, Gk.random);
        current = new ChestReward { type = type, reward = drawn };
        setReward();
        wobble();
        if (WatchAdChoiceSubState.won == -1)
        {
            WatchAdChoiceSubState.callback = adChoice;
            openSubState(new WatchAdChoiceSubState(), true);
        }
        else
        {
            adChoice(true);
        }
    }

    /// <summary>No: the chest screen ends and the drawn reward is not granted. Yes: the first chest left takes the focus.</summary>
    private void adChoice(bool yes)
    {
        if (!yes)
        {
            readyToOpen = false;
            // The advert choice is still open over the chest; both close at the chest's next step.
            _closeRequested = true;
            return;
        }
        after(0.1, () =>
        {
            for (int i = 0; i < CHESTS; i++)
            {
                if (!_chestUsed[i])
                {
                    BaseState.changeDefaultNavigationButton("uiChest" + (i + 1));
                    break;
                }
            }
        });
    }

    /// <summary>Ends the chest screen; every reward it showed was granted when its chest opened.</summary>
    protected void endChest()
    {
        grantCurrent();
        close();
    }

    public override void draw()
    {
        for (int i = 0; i < CHESTS; i++)
        {
            if (_chests[i] is not { } chest)
                continue;
            if (i != chestOpening - 1 && _lids[i] is { } lid)
            {
                lid.x = chest.x;
                lid.y = chest.y;
                lid.angle = chest.angle;
                lid.scale.set(chest.scale.x, chest.scale.y);
            }
            if (_glows[i] is { } glow)
            {
                glow.x = chest.x + (chest.width - glow.width) / 2;
                glow.angle = chest.angle;
                glow.scale.set(chest.scale.x, chest.scale.y);
                if (i == chestOpening - 1)
                    glow.color = (int)(Gk.random.color(0xFFFFFFFF, 0xFFFFDD00) & 0xFFFFFF);
            }
        }

        if (shakeDuration > 0)
        {
            shakeDuration -= 0.01;
            if (shakeDuration > 0)
            {
                double share = Math.Min(shakeDuration / (KesRegistry.game?.updateFramerate ?? 60), 1);
                _shakeOffset.x = Gk.random.number(-shakeIntensity, shakeIntensity) * share;
                _shakeOffset.y = Gk.random.number(-shakeIntensity, shakeIntensity) * share;
            }
            else
            {
                _shakeOffset.x = _shakeOffset.y = 0;
            }
        }
        List<KesCamera>? cameras = _ui?.ownCameras();
        if (cameras != null)
            foreach (KesCamera camera in cameras)
            {
                camera.scroll.x += _shakeOffset.x;
                camera.scroll.y += _shakeOffset.y;
            }
        base.draw();
        if (cameras != null)
            foreach (KesCamera camera in cameras)
            {
                camera.scroll.x -= _shakeOffset.x;
                camera.scroll.y -= _shakeOffset.y;
            }
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            KesSound.fadeOutMusic(0.5, 1, false);
            if (_openedOn != null)
                _openedOn.persistentUpdate = oldPersistentUpdate;
            (_openedOn as IRewardChestParent)?.rewardChestClosed(vehicle, newVehicleUnlocked);
            foreach (GkTween tween in _allTweens)
                tween.destroy();
            _allTweens.Clear();
            _tweens.Clear();
            setMainCameras(1);
            Action? run = callback;
            resetParameters();
            if (run != null)
            {
                // Persistent: a screen switch between the close and the callback does not cancel it.
                new GkTimer { persistent = true }.start(CALLBACK_DELAY, _ => run(), 1);
            }
            if (GameContext.Current.Adverts.adsAllowed())
                GameContext.Current.Adverts.hideBanner();
        }
        base.destroy();
    }

    /// <summary>The opener's parameters as a fresh run has them.</summary>
    public static void resetParameters()
    {
        rewardType = UnlockType.NONE;
        reward = 0;
        powerupReward = 0;
        vehicle = 0;
        callback = null;
        chestStartX = chestStartY = 0;
    }

    private void hidePanel()
    {
        double h = Gk.height;
        for (int i = 0; i < _panel.Length; i++)
        {
            if (_panel[i] is not { } part)
                continue;
            if (!_panelHomeKnown)
                _panelHome[i] = part.y;
            part.y = _panelHome[i] + h;
        }
        _panelHomeKnown = true;
    }

    /// <summary>The description slides up to its place, or down out of sight.</summary>
    private void slidePanel(bool shown)
    {
        double h = Gk.height;
        for (int i = 0; i < _panel.Length; i++)
        {
            if (_panel[i] is not { } part)
                continue;
            keep(GkTween.tween(part, "y", shown ? _panelHome[i] : part.y + h, 0.5,
                new GkTweenOptions { ease = shown ? GkEase.expoOut : GkEase.expoIn }));
        }
    }

    private void cancelTweens()
    {
        foreach (GkTween tween in _tweens)
            tween.cancel();
        _tweens.Clear();
    }

    private T keep<T>(T tween) where T : GkTween
    {
        _allTweens.Add(tween);
        return tween;
    }

    /// <summary>A one-shot timer of the chest screen, ended with it.</summary>
    private void after(double seconds, Action run)
    {
        var timer = new GkTimer();
        timersToDestroy.Add(timer);
        timer.start(seconds, _ => run(), 1);
    }

    /// <summary>A chest keeps the frame it shows whether pressed or not.</summary>
    private static void freeze(KesButton chest)
    {
        int frame = chest.animation.frameIndex;
        chest.stateFrameNormal = frame;
        chest.stateFrameAction = frame;
    }

    private object? object_(string name) => _ui?.getObject(name);

    private void setText(string name, string text)
    {
        if (object_(name) is KesText field)
        {
            // A layout's empty text starts hidden.
            field.text = text;
            field.revive();
        }
    }

    protected void inject(string name, string text, int highlight)
    {
        if (object_(name) is KesText field)
        {
            field.setTextAndInjectColor(text, "[", "]", highlight);
            field.revive();
        }
    }

    private void show(string name, bool shown)
    {
        if (object_(name) is GkBasic item)
        {
            if (shown)
                item.revive();
            else
                item.kill();
        }
    }
}
