using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What the avatar and flag pickers share: the grid of cell buttons over pictures, the screen below kept
/// updating while the picker is open, the bottom banner when the picker is not over another overlay, and
/// the grid's scroll step, kept in a static field of each picker so that it reopens where it was left.
/// </summary>
public abstract class PickerSubState : BaseSubState
{
    public const string PICTURE_NAME = "uiImageHolder";

    private bool _oldPersistentUpdate;
    private readonly PickerGrid _grid = new();
    private List<KesButton>? _cells;
    private List<object>? _pictures;

    /// <summary>The layout under "ui/global/".</summary>
    protected abstract string layout { get; }

    /// <summary>What the names of the cell buttons contain.</summary>
    protected abstract string buttonName { get; }

    /// <summary>The picker's kept scroll step (-1 before the first opening).</summary>
    protected abstract ref int dragStep { get; }

    /// <summary>The step of the first opening.</summary>
    protected abstract int firstStep();

    /// <summary>Gives every cell its handler and its look.</summary>
    protected abstract void setUpButtons();

    public int dragMaxSteps => _grid.dragMaxSteps;

    protected IReadOnlyList<KesButton> cells => _cells ?? (IReadOnlyList<KesButton>)[];

    /// <summary>The picture of cell <paramref name="index"/>, when the layout has one.</summary>
    protected GkSprite? pictureAt(int index) =>
        _pictures != null && index < _pictures.Count ? _pictures[index] as GkSprite : null;

    public override void create()
    {
        base.create();
        persistentUpdate = false;
        persistentDraw = false;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        loadLayout(layout);
        if (bannerShown())
            GameContext.Current.Adverts.showBanner("BOTTOM");
    }

    private bool bannerShown() => ProfileOverlay.allowed() && _openedOn is not GkSubState;

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null) _openedOn.persistentUpdate = true;
        _cells = ProfileOverlay.buttons(builder, buttonName);
        _pictures = builder.getObjects(PICTURE_NAME, strict: false);
        setUpButtons();
        _grid.setUp(builder, PICTURE_NAME, ref dragStep, firstStep());
    }

    protected override void addButtonHandlers(KesButtonHandlers table) => table.add("buttonClose", _ => close());

    public override void update()
    {
        if (_ui != null && _cells != null)
            _grid.update(this, _cells, ref dragStep);
        base.update();
    }

    public override void destroy()
    {
        if (bannerShown())
            GameContext.Current.Adverts.hideBanner();
        if (_openedOn != null) _openedOn.persistentUpdate = _oldPersistentUpdate;
        close();
        _cells = null;
        _pictures = null;
        base.destroy();
    }
}
