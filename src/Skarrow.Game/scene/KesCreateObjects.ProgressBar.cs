/*
 * Shows how far a build spread over several frames has come. createObjectsAndEmitters calls
 * createProgressBar before it starts the frame listener; the build passes then call
 * updateProgressBar with the share built, and destroyProgressBar runs once the hold frames are
 * over, just before completion. The display fields are the shared state: null means that part is
 * not up, and the fading and removing helpers skip it. The tip order and the tip index are static,
 * so they carry on from one scene's bar to the next.
 */
using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

// The loading bar of a main scene: a black backing, a white glowing bar, and either the "loading"
// label (menus) or a tinted background with the logo and a loading tip (the race). It fades in while
// the objects are built and out over the hold frames.
public sealed partial class KesCreateObjects
{
    /// <summary>The next loading tip.</summary>
    public static int tutorialIndex;

    /// <summary>The order of the loading tips; made (and shuffled for experienced players) on first use.</summary>
    public static List<int>? tutorialTextIndex;

    /// <summary>
    /// Tips are looked up as uiLoaderTutorial.text0 to text20, so a change here needs matching
    /// texts.
    /// </summary>
    private const int TIP_COUNT = 21;

    private Sprite? _progressBar;
    private Sprite? _progressBarBackgroundFill;
    private Bitmap? _progressBarBackground;
    private TextField? _progressBarText;
    private TextField? _tutorialText1;
    private Bitmap? _tutorialBarLogo;

    /// <summary>The bar's fill share and the alphas, for whoever looks at the bar (tests, the host's screenshot).</summary>
    public Sprite? progressBar => _progressBar;
    public Sprite? progressBarBackgroundFill => _progressBarBackgroundFill;
    public TextField? progressBarText => _progressBarText;

    public void createProgressBar()
    {
        // Without a bar the build still runs frame by frame; updateProgressBar then returns at its
        // null test.
        if (!_mainCreateObjects) return;
        // The hold is measured from here: with a show time of 2000 ms, a build that took 500 ms at
        // 60 frames a second is held for 1.5 * 60 = 90 frames.
        _progressBarShowStartTime = Lib.getTimer();
        _destroyProgressBar = 0;
        _progressBarCurrentLayer = _progressBarCurrentElement = _progressBarCurrentObject = 0;

        // Parts are added from back to front, so the order of the addChild calls below decides
        // what covers what. Without a game object they are made but have no parent.
        DisplayObjectContainer? holder = KesRegistry.game;
        double stageWidth = Lib.stage?.stageWidth ?? Gk.width;
        double stageHeight = Lib.stage?.stageHeight ?? Gk.height;

        _progressBarBackgroundFill = new Sprite();
        _progressBarBackgroundFill.graphics.beginFill(0x000000, 1);
        _progressBarBackgroundFill.graphics.drawRect(0, 0, stageWidth, stageHeight);
        _progressBarBackgroundFill.graphics.endFill();
        holder?.addChild(_progressBarBackgroundFill);

        bool race = parentState is IKesRaceState;
        if (race)
        {
            BitmapData? picture = KesAssets.getBitmapData("uiBackground.jpg");
            if (picture != null)
            {
                var background = new Bitmap(picture, PixelSnapping.AUTO, smoothing: true);
                // The factors multiply each colour channel: white becomes (16, 134, 231) and black
                // stays black.
                background.transform.colorTransform = new ColorTransform(16 / 255.0, 134 / 255.0, 231 / 255.0, 1, 0, 0, 0, 0);
                background.alpha = 0;
                // Fits the height and centres the width: a 1000 x 500 picture on an 800 x 600
                // stage gets scale 1.2, is 1200 wide and starts at x = -200.
                double scale = stageHeight / picture.height;
                background.scaleX = background.scaleY = scale;
                background.x = (stageWidth - picture.width * scale) / 2;
                _progressBarBackground = background;
                holder?.addChild(background);
            }
        }

        double barHeight = stageHeight / 24;
        _progressBar = new Sprite();
        _progressBar.graphics.beginFill(0xFFFFFF, 1);
        // Drawn at full stage width, so that scaleX is directly the share built.
        _progressBar.graphics.drawRect(0, 0, stageWidth, barHeight);
        _progressBar.graphics.endFill();
        _progressBar.x = 0;
        _progressBar.y = race ? 0 : (stageHeight - barHeight) / 2;
        _progressBar.scaleX = 0;
        _progressBar.filters = new BitmapFilter[] { new GlowFilter(0xFFFFFF, 0.75, 1.5 * barHeight, 1.5 * barHeight, 1, 3, false, false) };
        holder?.addChild(_progressBar);

        if (!race)
        {
            TextField label = newLabel(stageHeight, stageWidth / 1.15, stageHeight * 0.0625, multiline: false);
            label.x = (stageWidth - label.width) / 2;
            // On a stage 600 high the label is 37.5 high and spans 243.75 to 281.25, just above
            // the bar's top at 287.5.
            label.y = stageHeight / 2 - 1.5 * label.height;
            label.text = KesAssets.getText("uiGlobal.loading");
            label.alpha = 0;
            _progressBarText = label;
            holder?.addChild(label);
        }
        else
        {
            // The level is looked at only when the list is made; a player who reaches level 2
            // later keeps the unshuffled order while that list exists.
            if (tutorialTextIndex == null)
            {
                var order = new List<int>(TIP_COUNT);
                for (int i = 0; i < TIP_COUNT; i++) order.Add(i);
                if (services.xpLevel() >= 2)
                    Gk.random.shuffle(order, 3 * TIP_COUNT);
                tutorialTextIndex = order;
            }

            BitmapData? logo = KesAssets.getBitmapData("uiLogo.png");
            // The height is a divisor below, so an empty logo is left out.
            if (logo != null && logo.height > 0)
            {
                var logoBitmap = new Bitmap(logo, PixelSnapping.AUTO, smoothing: true);
                double scale = stageHeight / 4 / logo.height;
                logoBitmap.scaleX = logoBitmap.scaleY = scale;
                logoBitmap.x = (stageWidth - logo.width * scale) / 2;
                logoBitmap.y = (stageHeight - logo.height * scale) / 2;
                logoBitmap.alpha = 0;
                _tutorialBarLogo = logoBitmap;
                holder?.addChild(logoBitmap);
            }

            TextField tip = newLabel(stageHeight, stageWidth / 1.1, stageHeight * 0.125, multiline: true);
            // The index only grows; the remainder wraps it, so 21 shows the first entry of the
            // order again.
            tip.text = KesAssets.getText("uiLoaderTutorial.text" + tutorialTextIndex[tutorialIndex % TIP_COUNT]);
            tip.x = (stageWidth - tip.width) / 2;
            tip.y = stageHeight * 0.06;
            tip.alpha = 0;
            _tutorialText1 = tip;
            holder?.addChild(tip);
            tutorialIndex += 1;
        }

        // The count is one less than the number of elements, because the share uses the zero-based
        // index: with 5 elements the total is 4, and index 4 gives 1. A single element gives 0 /
        // 0, which fraction turns into 0.
        _progressBarTotalObjects = countObjectElements();
    }

    private static TextField newLabel(double stageHeight, double width, double height, bool multiline)
    {
        var field = new TextField
        {
            type = TextFieldType.DYNAMIC,
            embedFonts = true,
            multiline = multiline,
            background = false,
            border = false,
            selectable = false,
            mouseEnabled = false,
        };
        // The size is rounded to the nearest whole number: a stage 500 high gives 20.83, so 21.
        field.defaultTextFormat = new TextFormat(KesAssets.getFont(""), Math.Floor(stageHeight / 24 + 0.5), 0xFEC400,
            false, false, false, align: TextFormatAlign.CENTER);
        field.wordWrap = multiline;
        field.width = width;
        field.height = height;
        return field;
    }

    /// <summary>Sets the bar to <paramref name="percent"/> (0 outside 0..1) and fades the rest in, or out with <paramref name="fade"/>.</summary>
    public void updateProgressBar(double percent, bool fade)
    {
        if (_progressBar == null) return;
        _progressBar.scaleX = percent > 1 || percent < 0 || !double.IsFinite(percent) ? 0 : percent;
        if (fade)
        {
            fadeOut(_progressBar, 0.1);
            fadeOut(_progressBarText, 0.1);
            fadeOut(_tutorialText1, 0.1);
            fadeOut(_tutorialBarLogo, 0.1);
            // The background only rises to about 0.3, so steps of 0.03 end it in about ten calls,
            // like the others at 0.1. The shortest hold, 15 frames, makes 13 fading calls.
            fadeOut(_progressBarBackground, 0.03);
        }
        else
        {
            if (_progressBarBackground != null && _progressBarBackground.alpha < 0.3)
                _progressBarBackground.alpha += 0.06;
            fadeIn(_progressBarText);
            fadeIn(_tutorialText1);
            fadeIn(_tutorialBarLogo);
        }
    }

    private static void fadeOut(DisplayObject? shown, double step)
    {
        if (shown != null && shown.alpha > 0)
            shown.alpha = Math.Max(0, shown.alpha - step);
    }

    /// <summary>
    /// Five calls take a part from 0 to 1.
    /// </summary>
    private static void fadeIn(DisplayObject? shown)
    {
        if (shown != null && shown.alpha < 1)
            shown.alpha = Math.Min(1, shown.alpha + 0.2);
    }

    public void destroyProgressBar()
    {
        remove(ref _progressBarBackgroundFill);
        if (_progressBarBackground != null)
        {
            _progressBarBackground.bitmapData = null;
            remove(ref _progressBarBackground);
        }
        remove(ref _progressBarText);
        remove(ref _progressBar);
        // Entered only if a race bar put up its logo; otherwise neither the logo asset nor the
        // banner is touched.
        if (_tutorialBarLogo != null)
        {
            _tutorialBarLogo.bitmapData = null;
            remove(ref _tutorialBarLogo);
            KesAssets.removeBitmapData("uiLogo.png:-1");
            if (services.adsAllowed())
                services.hideBanner();
        }
        remove(ref _tutorialText1);
    }

    /// <summary>
    /// Takes the field by reference to clear it, so a second destroyProgressBar finds nothing left
    /// to remove.
    /// </summary>
    private static void remove<T>(ref T? shown) where T : DisplayObject
    {
        if (shown == null) return;
        shown.parent?.removeChild(shown);
        shown = null;
    }
}
