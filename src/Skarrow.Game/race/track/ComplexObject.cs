using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// A placeholder that builds a whole scene of its own, "complexObjects/&lt;name&gt;.oel", at its place: a
/// group of objects and joints defined once and set into levels as one. The nested build counts in the
/// loading count, so the race does not step until it is complete; a nested scene that cannot be built
/// is reported once by the scene builder and the level goes on without it.
/// </summary>
public class ComplexObject : GkObject, IKesComplexObject, IKesSceneObject, IKesNamed
{
    public const string FOLDER = "complexObjects/";

    public GkState? parentState;
    public string name { get; set; } = "";
    public double zoomFactor { get; set; }

    private KesCreateObjects? _complexObject;
    private readonly int _color;

    public ComplexObject(GkState? parentState, double x, double y, int color) : base(x, y, 0, 0)
    {
        this.parentState = parentState;
        _color = color;
        moves = false;
    }

    string? IKesNamed.name => name;

    /// <summary>The nested scene once complete; null before and when it could not be built.</summary>
    public KesCreateObjects? complexObject => _complexObject;

    public string fileName => FOLDER + name + ".oel";

    public virtual void created()
    {
        if (parentState == null)
            return;
        _ = new KesCreateObjects(parentState, fileName, loaded, xmlLoaded, KesRegistry.mainCreateObjects as KesCreateObjects, _color,
            mainCreateObjects: false, x, y, zoomFactor, progressBarShowTime: 0, addToLoadingCount: true, backupXmlFile: "");
    }

    /// <summary>The nested document is used as loaded.</summary>
    public bool xmlLoaded(Xml xml) => true;

    /// <summary>The nested scene is complete (null: it could not be built).</summary>
    public virtual void loaded(KesCreateObjects? createObjects)
    {
        // A build that ends after this object went (the race left) is not ours to keep.
        if (parentState == null)
        {
            createObjects?.destroy();
            return;
        }
        _complexObject = createObjects;
    }

    public override void destroy()
    {
        _complexObject?.destroy();
        _complexObject = null;
        parentState = null;
        base.destroy();
    }
}
