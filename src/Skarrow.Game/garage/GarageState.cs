using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The garage: the sixteen vehicles side by side in a carousel the player drags, scrolls with the arrows or
/// the keys, or taps; locked vehicles stand dark behind their padlocks. Over the carousel the name and
/// category of the vehicle in the middle, at the top the cash, the XP level and the powerups held, under it
/// the upgrade panel (<c>GarageState.Upgrades.cs</c>), and the ways out with their prompts
/// (<c>GarageState.Continue.cs</c>). The vehicle chosen is the one the next race is driven with.
/// </summary>
public sealed partial class GarageState : BaseState, IRewardChestParent, ICashShopParent, IPowerupsParent
{
    public const string LAYOUT = "uiGarageMenu";
    public const string VEHICLE_KEY = "player.vehicle";

    /// <summary>The colours of the first and the last upgrade bar.</summary>
    public const int UPGRADE_COLOR_START = 0x14A2FF, UPGRADE_COLOR_END = 0x1FFFFF;

    /// <summary>The tint of a locked vehicle and of a padlock that is not lit.</summary>
    public const int DARK = 0x111111;

    public const double DRAG_MIN_PIXELS = 32;

    /// <summary>The vehicle at each carousel position.</summary>
    private static readonly int[] _indexToVehicle = [1, 2, 15, 16, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    /// <summary>The carousel step (1..16) of each vehicle, by vehicle − 1.</summary>
    private static readonly int[] _vehicleToIndex = [1, 2, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 3, 4];

    /// <summary>The XP level that unlocks each vehicle, by vehicle − 1; 0 = unlocked by fully upgrading the one before it.</summary>
    private static readonly int[] _vehicleXpRequiredToUnlock = [10, 15, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20, 0];

    /// <summary>Each vehicle's category, by vehicle − 1: 0 special, 1 common, 2 rare, 3 epic.</summary>
    private static readonly int[] _vehicleCategory = [0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 0, 1];

    private static readonly string[] CategoryKeys = ["special", "common", "rare", "epic"];

    /// <summary>Per category: the name line's background, the name's border and the category's border.</summary>
    private static readonly (int background, int nameBorder, int categoryBorder)[] CategoryColors =
    [
        (0x1F1A16, 0x000000, 0x7F7A76), (0x85DD5C, 0x459D1C, 0xE5FDBC), (0x5DABE8, 0x1D6BA8, 0xEDFBF8), (0xDE4450, 0x9E0410, 0xFFB4C0),
    ];

    /// <summary>Counter of the every-third rule of the garage tutorials.</summary>
    public static int tutorialShows;

    /// <summary>Counter of the every-third rule of the free-cash button.</summary>
    private static int _freeCashShows;

    public int vehicleSelected;
    public int vehicleUpgradesDisplayed;
    private int _vehicleUpgradesWanted;
    private int _vehicleCurrentDisplayName = -1;
    private bool _vehicleUpgradesTweening;
    private bool _newVehicleUnlocked;
    private double _showUpgradesDelay = 0.3;
    private int _oldDisableButtons;
    private double _lockedTextX;
    private bool _lockedTextPlaced;
    private double[] _bounce = new double[16];
    private double[] _bounceVelocity = new double[16];
    private readonly double _bounceSpeed = 2 * Math.PI / 25;

    private List<KesSpriteStream>? _vehicleSelectDisplays;
    private List<KesSprite>? _vehicleParts;
    private KesText? _cashText;
    private KesButton? _buttonScrollLeft, _buttonScrollRight;
    private GkTween? _freeCashTween;

    // Rest heights, and each vehicle's own parts, taken once the layout is built.
    private readonly Dictionary<object, double> _restY = new(ReferenceEqualityComparer.Instance);
    private readonly List<KesSprite>[] _partsOf = new List<KesSprite>[16];

    private static KesDragScroller carousel => KesDragUtil.scroller;

    public static int freeCashShows
    {
        get => _freeCashShows;
        set => _freeCashShows = value;
    }

    public bool newVehicleUnlocked => _newVehicleUnlocked;

    /// <summary>The picture of vehicle <paramref name="vehicle"/> (1..16); null before the layout.</summary>
    public KesSpriteStream? vehiclePicture(int vehicle) =>
        _vehicleSelectDisplays != null && vehicle >= 1 && vehicle <= _vehicleSelectDisplays.Count ? _vehicleSelectDisplays[vehicle - 1] : null;

    public double showUpgradesDelay => _showUpgradesDelay;

    // ---- the tables ----

    /// <summary>The vehicle at carousel position <paramref name="index"/> (0..15, clamped).</summary>
    public static int vehicleAt(int index) => _indexToVehicle[Math.Clamp(index, 0, 15)];

    /// <summary>The carousel step (1..16) of a vehicle (clamped to 1..16).</summary>
    public static int stepOf(int vehicle) => _vehicleToIndex[Math.Clamp(vehicle - 1, 0, 15)];

    public static int categoryOf(int vehicle) => _vehicleCategory[Math.Clamp(vehicle - 1, 0, 15)];

    /// <summary>The XP level of the table; 0 for a number outside 1..16.</summary>
    public static int getVehicleXpRequiredToUnlock(int vehicle) =>
        vehicle is >= 1 and <= 16 ? _vehicleXpRequiredToUnlock[vehicle - 1] : 0;

    public static int totalVehiclesUnlocked() => VehicleLocks.totalUnlocked();

    /// <summary>The vehicle <paramref name="offset"/> places right of the carousel's current step.</summary>
    public int getVehicleFromDragStep(int offset) => vehicleAt(carousel.getStepX() - 1 + offset);

    public int getDragStepFromVehicle(int vehicle) => stepOf(vehicle);

    /// <summary>Chooses the vehicle in the centre when it is unlocked.</summary>
    public bool setVehicleToDragStep()
    {
        int v = getVehicleFromDragStep(0);
        if (!VehicleLocks.isUnlocked(v))
            return false;
        vehicleSelected = v;
        KesSharedObject.setData(VEHICLE_KEY, v);
        updateUi();
        return true;
    }

    private static int savedVehicle() => Math.Clamp(NumberText.parseInt(KesSharedObject.getData(VEHICLE_KEY)), 1, 16);

    // ---- life ----

    public override void create()
    {
        base.create();
        chooseContinueTarget();
        loadLayout(LAYOUT, 1000, uiXmlLoaded);
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.showBanner("BOTTOM");
    }

    /// <summary>Before the objects are built: every vehicle picture shows its saved paint job.</summary>
    public static bool uiXmlLoaded(Xml root)
    {
        for (int n = 1; n <= 16; n++)
        {
            foreach (Xml layer in root.elementsNamed("uiVehicle" + n.ToString(CultureInfo.InvariantCulture)))
                foreach (Xml picture in layer.elements())
                    if (picture.get("name") == "uiVehicleDisplayGarage")
                        GarageVehiclePicture.setElement(picture, n);
        }
        return true;
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.hideBanner();
        base.uiLoaded(builder);
        UpgradeUnlocks.doOldUnlocks();
        double g = NumberText.parseFloat(builder.xml?.get("gravityY"));
        setGravity(0, (double.IsNaN(g) ? 0 : g) * Gk.height / 400);

        _buttonScrollLeft = builder.getObject("uiButtonScrollLeft") as KesButton;
        _buttonScrollRight = builder.getObject("uiButtonScrollRight") as KesButton;
        _vehicleSelectDisplays = objects<KesSpriteStream>(builder, "uiVehicleDisplayGarage", true);
        _vehicleParts = objects<KesSprite>(builder, "vehiclePart", false);
        foreach (KesSprite part in _vehicleParts)
            _restY[part] = part.y;
        for (int u = 0; u < 16; u++)
            _partsOf[u] = objects<KesSprite>(builder, "vehiclePart" + (u + 1) + "_", false);

        for (int i = 0; i < _vehicleSelectDisplays.Count; i++)
        {
            KesSpriteStream picture = _vehicleSelectDisplays[i];
            _restY[picture] = picture.y;
            int n = i + 1;
            var padlock = builder.getObject("padlock" + n + "_") as KesSprite;
            var pull = builder.getObject("padlockPull" + n + "_") as KesSprite;
            if (padlock != null) padlock.color = DARK;
            if (pull != null) pull.color = DARK;
            if (VehicleLocks.isUnlocked(n))
            {
                padlock?.kill();
                pull?.kill();
            }
            else
                darken(builder, n);
        }

        stopTurboEmitters(null);
        stopTireSmokeEmitters(null);

        startCarousel(builder);
        _vehicleUpgradesWanted = savedVehicle();
        doShowUpgradeButtons(null);
        changeVehicleDisplayName(null);

        _cashText = builder.getObject("uiCashText") as KesText;
        _cashText?.revive();
        if (builder.getObject("uiCashEmitterTarget") is KesSprite cashTarget)
        {
            BuyCashSubState.cashEmitterTargetX = cashTarget.x;
            BuyCashSubState.cashEmitterTargetY = cashTarget.y;
        }
        XpDisplay.show(builder);

        hideFreeCashButton();
        shakeLight();
        updateUi();
        (builder.getObject("uiTutorialTapHere") as GkBasic)?.kill();
        GameContext.Current.Garage.initMission();
        arrivalPrompts();
    }

    private static List<T> objects<T>(KesCreateObjects builder, string name, bool strict) where T : class
    {
        var list = new List<T>();
        foreach (object o in builder.getObjects(name, strict) ?? [])
            if (o is T t)
                list.Add(t);
        return list;
    }

    /// <summary>A locked vehicle: its picture, parts and wheels in silhouette.</summary>
    private void darken(KesCreateObjects builder, int vehicle)
    {
        if (_vehicleSelectDisplays != null && vehicle - 1 < _vehicleSelectDisplays.Count)
            _vehicleSelectDisplays[vehicle - 1].color = DARK;
        foreach (KesSprite part in _partsOf[vehicle - 1])
            part.color = DARK;
        foreach (KesSprite wheel in objects<KesSprite>(builder, "wheel" + vehicle + "_", false))
            wheel.color = DARK;
    }

    /// <summary>
    /// The carousel's step is the distance of the first and the last shackle over the number of gaps; the
    /// target is dragged between its place and that many steps on, and the view starts on the saved vehicle.
    /// </summary>
    private void startCarousel(KesCreateObjects builder)
    {
        List<KesSprite> pulls = objects<KesSprite>(builder, "padlockPull", false);
        if (builder.getObject("target") is KesSprite target && pulls.Count > 1)
        {
            double step = (pulls[^1].x - pulls[0].x) / (pulls.Count - 1);
            carousel.dragXInit(target, target.x, target.x + step * (pulls.Count - 1), step);
            carousel.scrollToX(stepOf(savedVehicle()), true);
        }
        if (builder.getObject("cameraTarget") is KesCameraTarget cameraTarget)
        {
            cameraTarget.lerp = 1;
            cameraTarget.update();
        }
    }

    public override void update()
    {
        if (_ui == null)
            return;
        if (subState == null && KesRegistry.game?.keepFocus != true && KesRegistry.disableButtons == 0)
        {
            double w = Gk.width, h = Gk.height;
            if (KesUtil.clickInsideX(w / 2 - 0.35 * h, w / 2 + 0.35 * h) && KesUtil.clickInsideY(0.3 * h, 0.7 * h))
                buttonVehicleSelected(getVehicleFromDragStep(0));
        }
        if (_buttonScrollRight is { alive: true })
        {
            bool wasDragging = carousel.isDragging();
            carousel.dragXUpdate(subState != null, DRAG_MIN_PIXELS);
            if (!wasDragging && carousel.isDragging())
                shakeLight();
        }
        showUpgradeButtons(getVehicleFromDragStep(0));
        bounceStep();
        base.update();
    }

    public override void draw()
    {
        if (_ui != null && _buttonScrollLeft != null && _buttonScrollRight != null)
        {
            int step = carousel.getStepX();
            _buttonScrollLeft.alpha = step == 1 ? 0 : 1;
            _buttonScrollRight.alpha = step == 16 ? 0 : 1;
        }
        base.draw();
    }

    public override void destroy()
    {
        KesSharedObject.save();
        _bounce = [];
        _bounceVelocity = [];
        _vehicleSelectDisplays = null;
        _vehicleParts = null;
        _restY.Clear();
        killFreeCashTween(null);
        _cashText = null;
        _buttonScrollLeft = _buttonScrollRight = null;
        _freeCashShows++;
        carousel.reset();
        base.destroy();
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonScrollLeft", args => buttonScrollLeft(ScreenButtonHandlers.button(args)))
            .add("buttonScrollRight", args => buttonScrollRight(ScreenButtonHandlers.button(args)))
            .add("buttonUpgrade", args => buttonUpgrade(ScreenButtonHandlers.button(args)))
            .add("buttonContinue", args => buttonContinue(ScreenButtonHandlers.button(args)))
            .add("buttonPowerups", args => buttonPowerups(ScreenButtonHandlers.button(args)))
            .add("buttonShowLocalProfile", args => buttonShowLocalProfile(ScreenButtonHandlers.button(args)))
            .add("buttonFreeCash", args => freeCashButton(ScreenButtonHandlers.button(args)));
    }

    // ---- the carousel ----

    /// <summary>The step the carousel stands on (1 to 16).</summary>
    public int step => carousel.getStepX();

    public void buttonScrollLeft(object? button)
    {
        if (carousel.getStepX() <= 1)
            return;
        KesSound.playSound("swish2");
        bounceVehicles(true);
        shakeLight();
        carousel.scrollLeft();
    }

    public void buttonScrollRight(object? button)
    {
        if (carousel.getStepX() >= 16)
            return;
        KesSound.playSound("swish2");
        bounceVehicles(true);
        shakeLight();
        carousel.scrollRight();
    }

    /// <summary>A tap on the vehicle in the centre: an unlocked one is chosen and the player leaves for the race; a locked one wobbles the locked text.</summary>
    public void buttonVehicleSelected(int vehicleClicked)
    {
        if (_ui == null || KesRegistry.game?.keepFocus == true || carousel.isXScrolling())
            return;
        if (_ui.getObject("uiButtonContinue") is KesButton { active: false })
            return;
        int vehicle = Math.Clamp(vehicleClicked, 1, 16);
        if (!carousel.scrollToX(stepOf(vehicle), false))
            return;
        KesSound.playSound("click");
        if (setVehicleToDragStep())
        {
            doButtonContinue(null);
            return;
        }
        if (_ui.getObject("uiTextLockedVehicle") is KesText locked)
        {
            if (!_lockedTextPlaced)
            {
                _lockedTextX = locked.x;
                _lockedTextPlaced = true;
            }
            GkTween.quadMotion(locked, locked.x, locked.y, locked.x + 0.5 * locked.height, locked.y, _lockedTextX, locked.y, 0.5,
                new GkTweenOptions { ease = GkEase.elasticInOut });
        }
    }
}
