using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The credits: the roll moves by itself in an endless loop, can be dragged by hand (a drag stops it,
/// and it speeds up again afterwards), shows the version and offers links to the studio, the publisher
/// and the privacy policy. The roll's position is kept from one visit to the next.
/// </summary>
public sealed class InfoMenuState : BaseState
{
    public const string Layout = "uiInfoMenu";
    public const string REF_QUERY = "?ref=skarrowracing2";
    public const string PRIVACY_PATH = "/skarrowracing/privacypolicy.php";

    /// <summary>Speed gained per step after a drag, in units of screen height / 400.</summary>
    public const double SPEED_UP = 0.02;

    /// <summary>The current roll speed per step.</summary>
    public static double _scrollSpeed;

    /// <summary>The drag position, kept between visits.</summary>
    public static double _scrollPos;

    private KesSprite? _dragTarget;
    private double _dragMinY;
    private double _dragMaxY;
    private double _maxScrollSpeed = 1;
    private double _viewHeight = 400;

    public KesSprite? dragTarget => _dragTarget;
    public double dragMinY => _dragMinY;
    public double dragMaxY => _dragMaxY;
    public double maxScrollSpeed => _maxScrollSpeed;

    private static KesDragScroller scroller => KesDragUtil.scroller;

    public override void create()
    {
        base.create();
        loadLayout(Layout, 1);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (builder.getObject("uiVersionText") is KesText version)
        {
            version.revive();
            version.text = "v" + Compiler.getDefine("version") + "." + Compiler.getDefine("build");
        }
        _viewHeight = viewHeight(builder);
        double u = _viewHeight / 400.0;
        _scrollSpeed = u;
        _maxScrollSpeed *= u;
        if (builder.getObject("cameraTarget") is KesCameraTarget cameraTarget)
            cameraTarget.lerp = 1;
        _dragTarget = builder.getObject("target") as KesSprite;
        if (_dragTarget == null)
            return;
        _dragMinY = _dragTarget.y - 0.6 * _viewHeight;
        _dragMaxY = 4 * _viewHeight;
        scroller.dragYInit(_dragTarget, _dragMinY, _dragMaxY, 0);
        scroller.yAxis.drag = scroller.yAxis.target = _scrollPos;
    }

    /// <summary>
    /// The screen's height in the roll's own units: the roll is moved in scene units, so measuring its
    /// range and speed in them makes it look the same on every screen size.
    /// </summary>
    private static double viewHeight(KesCreateObjects builder)
    {
        double zoom = builder.getCamera("uiDragCamera")?.zoom ?? 0;
        return zoom > 0 ? Gk.height / zoom : Gk.height;
    }

    public override void update()
    {
        if (_dragTarget != null)
        {
            double u = _viewHeight / 400.0;
            scroller.dragYUpdate(false, 32 * Gk.height / 400.0);
            if (_maxScrollSpeed > _scrollSpeed)
                _scrollSpeed += SPEED_UP * u;
            if (_scrollSpeed > 0)
            {
                KesDragAxis y = scroller.yAxis;
                if (y.drag > _dragMaxY)
                    y.drag = _dragMinY;
                else if (y.drag < _dragMinY)
                    y.drag = _dragMaxY;
                if (KesRegistry.disableButtons != 0)
                    _scrollSpeed = 0;
                else
                    y.drag += _scrollSpeed;
                y.target = y.drag;
            }
            _scrollPos = scroller.yAxis.drag;
        }
        base.update();
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonKestrow", args => buttonKestrow(ScreenButtonHandlers.button(args)))
            .add("buttonPublisher", args => buttonPublisher(ScreenButtonHandlers.button(args)))
            .add("buttonPrivacyPolicy", args => buttonPrivacyPolicy(ScreenButtonHandlers.button(args)));
    }

    public void buttonKestrow(object? button) => buttonLink(button, "https://" + KesSettings.get("studioHost") + "/" + REF_QUERY);

    public void buttonPublisher(object? button) => buttonLink(button, "https://" + KesSettings.get("publisherHost") + "/" + REF_QUERY);

    public void buttonPrivacyPolicy(object? button) => buttonLink(button, "https://" + KesSettings.get("publisherHost") + PRIVACY_PATH);
}
