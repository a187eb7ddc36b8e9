using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The scene builder: builds one scene file (a screen layout, a race level, a vehicle, a composite
/// object) into a state, keeps everything it built, answers lookups about it and tears it down.
/// A local scene is read and parsed inside the constructor; with a loading-bar time of 1 ms or more
/// the objects are built over several frames behind the loading bar. The caller hears the end once:
/// <c>completedCallback(this)</c> when the scene is complete, <c>completedCallback(null)</c> when it
/// could not be built (the builder has then released everything and destroyed itself).
/// </summary>
public sealed partial class KesCreateObjects : IKesScene
{
    // Handler names this scene has already warned about, so a name used by many buttons warns once.
    internal HashSet<string>? _missingButtonHandlers;

    /// <summary>
    /// The screen's safe area as the layouts see it: the installed game context's answer, which the context
    /// puts here (start-up joins the host's); without it there is no band and no insets.
    /// </summary>
    public static IKesScreenArea screenArea { get; internal set; } = IKesScreenArea.None;

    /// <summary>Bitmaps with these ids survive screen switches.</summary>
    public static readonly IReadOnlyList<string> _cachePersistNames =
        new[] { "uiBackground.jpg", "gfx:uiBuyMoneyBackground", "gfx:uiBuyCashItems", "gfx:uiButtonBuy" };

    /// <summary>The factory every builder uses; tests may build from a table of their own.</summary>
    public static KesObjectFactory? factoryOverride;

    /// <summary>What the builder asks of the subsystems built on it (the installed game context's table).</summary>
    public static KesSceneServices services { get; internal set; } = new();

    /// <summary>Bottom scale for padded parent rectangles of the next builder constructed.</summary>
    public static double nextSquareBottomScale;

    /// <summary>Default square alignment of the next builder constructed.</summary>
    public static string? nextSquareAlignDefault;

    /// <summary>Milliseconds a remote scene may take.</summary>
    public const int REMOTE_TIMEOUT = 10000;

    /// <summary>A spread build yields once a frame's pass has run longer than this many milliseconds.</summary>
    public const int FRAME_BUDGET_MS = 16;

    public GkState? parentState;
    internal readonly double _x;
    internal readonly double _y;
    internal readonly double _zoomFactor;
    private double _width;
    private double _height;
    internal Xml? _xml;
    private string _xmlString = "";
    internal readonly string _xmlFile;
    private readonly string _backupXmlFile;
    internal readonly int _color;
    private Action<KesCreateObjects?>? _completedCallback;
    private Func<Xml, bool>? _xmlLoadedCallback;
    private readonly bool _mainCreateObjects;
    private readonly int _progressBarShowTime;
    private KesCreateObjects? _parentCreateObjects;
    private readonly bool _addToLoadingCount;

    private Dictionary<string, Camera?>? _cameras;
    private List<Layer>? _layers;
    private List<object>? _objects;
    internal Dictionary<string, object?>? _groupHolderVectorSprites;
    private List<IKesSceneFrame>? _updateVectorSprites;
    private List<IKesSceneFrame>? _drawVectorSprites;
    private List<IKesSceneFrame>? _gradientBackdrops;
    private Dictionary<string, GkBasic?>? _emitters;
    private List<Constraint>? _joints;
    private Dictionary<string, Xml?>? _objectDefinitions;
    private List<KesAttachedRecord>? _attachedText;
    private List<KesAttachedRecord>? _attachedSprites;
    private List<KesAttachedRecord>? _attachedEmitters;

    public double squareBottomScale;
    public string? squareAlignDefault;
    internal Dictionary<object, double>? _squareShifts;

    // The build's own bookkeeping: whether it still holds the loading count, whether the caller has
    // heard the end, and what it is listening to or waiting for.
    private bool _holdsLoading;
    private bool _finished;
    private bool _destroyed;
    // Only a completed scene handed its default button to the navigation, so only it takes it back.
    private bool _defaultButtonAdded;
    private DisplayObject? _frameSource;
    private KesLoadExternalXml? _remoteLoad;
    private Xml? _currentElement;

    public KesCreateObjects(GkState parentState, string xmlFile, Action<KesCreateObjects?> completedCallback,
        Func<Xml, bool>? xmlLoadedCallback = null, KesCreateObjects? parentCreateObjects = null, int color = -1,
        bool mainCreateObjects = false, double x = 0, double y = 0, double zoomFactor = 0,
        int progressBarShowTime = 0, bool addToLoadingCount = true, string backupXmlFile = "")
    {
        ArgumentNullException.ThrowIfNull(parentState);
        ArgumentNullException.ThrowIfNull(xmlFile);
        ArgumentNullException.ThrowIfNull(completedCallback);

        _squareShifts = new Dictionary<object, double>(ReferenceEqualityComparer.Instance);
        squareBottomScale = nextSquareBottomScale;
        nextSquareBottomScale = 0;
        squareAlignDefault = nextSquareAlignDefault;
        nextSquareAlignDefault = null;

        this.parentState = parentState;
        _xmlFile = xmlFile;
        _completedCallback = completedCallback;
        _xmlLoadedCallback = xmlLoadedCallback;
        _parentCreateObjects = parentCreateObjects;
        _color = color;
        _mainCreateObjects = mainCreateObjects;
        _x = x;
        _y = y;
        _zoomFactor = zoomFactor;
        _progressBarShowTime = progressBarShowTime;
        _addToLoadingCount = addToLoadingCount;
        _backupXmlFile = backupXmlFile ?? "";
        _groupHolderVectorSprites = new Dictionary<string, object?>(StringComparer.Ordinal);

        if (addToLoadingCount)
        {
            KesRegistry.loading += 1;
            _holdsLoading = true;
        }

        guarded(() =>
        {
            if (remote)
                loadRemote();
            else
                loadLocal(xmlFile);
        });
    }

    // ---- what callers read ----

    public Xml? xml => _xml;
    public IReadOnlyList<object>? objects => _objects;
    public IReadOnlyList<Constraint>? joints => _joints;
    public IReadOnlyList<KesAttachedRecord>? attachedText => _attachedText;
    public IReadOnlyList<KesAttachedRecord>? attachedSprites => _attachedSprites;
    public IReadOnlyList<KesAttachedRecord>? attachedEmitters => _attachedEmitters;
    public IReadOnlyList<IKesSceneFrame>? gradientBackdrops => _gradientBackdrops;
    public string fileName => _xmlFile;

    /// <summary>The scene comes from the game server rather than the assets.</summary>
    public bool remote => _xmlFile.StartsWith("http", StringComparison.Ordinal);

    /// <summary>The offset added to every object position and to the camera bounds.</summary>
    public double x => _x;
    public double y => _y;

    /// <summary>Depth term handed to the scene's sprites and composite objects when not 0.</summary>
    public double zoomFactor => _zoomFactor;

    /// <summary>Scene size from the document; 0 until parsed.</summary>
    public double width => _width;
    public double height => _height;

    /// <summary>The caller's colour (vehicle paint, composite colour); -1 for none.</summary>
    public int color => _color;

    public bool mainCreateObjects => _mainCreateObjects;

    /// <summary>This build holds the game step (counts in <see cref="KesRegistry.loading"/>) until it ends.</summary>
    public bool addToLoadingCount => _addToLoadingCount;
    public int progressBarShowTime => _progressBarShowTime;
    public KesCreateObjects? parentCreateObjects => _parentCreateObjects;
    public IReadOnlyList<Layer>? layers => _layers;
    public Dictionary<string, object?>? groupHolderVectorSprites => _groupHolderVectorSprites;
    public Dictionary<object, double>? squareShifts => _squareShifts;

    /// <summary>True once the build has ended, either way.</summary>
    public bool finished => _finished;

    /// <summary>The table the builder builds its objects with.</summary>
    public static KesObjectFactory factory => factoryOverride ?? KesObjectFactory.standard;

    // ---- loading ----

    private void loadLocal(string file)
    {
        _xmlString = KesAssets.getXmlString(file)
            ?? throw new KesSceneException("ERROR: Scene file not found: " + file);
        mainXmlLoaded();
    }

    private void loadRemote()
    {
        if (!KesLoadExternalXml.cache.has(_xmlFile))
        {
            // Called back in any case: a reply or time-out after the screen changed must still
            // release the loading count, or the game would stay frozen behind it.
            _remoteLoad = new KesLoadExternalXml(_xmlFile, dataLoaded, dataError, null, useCache: true,
                alwaysCallback: true, timeOut: REMOTE_TIMEOUT, async: false, usePost: true);
            createProgressBar();
            return;
        }
        Log.Info("Remote load from cache: " + _xmlFile);
        Xml cached = KesLoadExternalXml.cache.get(_xmlFile)!;
        _xmlString = cached.toString();
        mainXmlLoaded();
    }

    /// <summary>Expands the includes, parses the text and starts the build.</summary>
    public void mainXmlLoaded()
    {
        if (_xmlString.Length > KesSceneIncludes.MAX_LENGTH)
            throw new KesSceneException("ERROR: Scene is larger than " + KesSceneIncludes.MAX_LENGTH + " characters");
        string expanded = KesSceneIncludes.expand(_xmlString, _xmlFile);
        Xml? root;
        try
        {
            root = Xml.parse(expanded).firstElement();
        }
        catch (Exception e) when (e is not KesSceneException)
        {
            throw new KesSceneException("ERROR: Scene does not parse: " + e.Message, e);
        }
        _xml = root ?? throw new KesSceneException("ERROR: Scene has no root element");
        _xmlString = "";
        letsGo();
    }

    /// <summary>The remote reply: the scene document as an element.</summary>
    public void dataLoaded(Xml data, bool inSameState)
    {
        _remoteLoad = null;
        if (_destroyed) return;
        if (!inSameState)
        {
            abandon("the screen changed before the scene arrived");
            return;
        }
        guarded(() =>
        {
            _xmlString = data.toString();
            mainXmlLoaded();
        });
    }

    /// <summary>The remote load failed or timed out: the backup file, or the end with null.</summary>
    public void dataError(bool inSameState)
    {
        _remoteLoad = null;
        if (_destroyed) return;
        destroyProgressBar();
        if (!inSameState)
        {
            abandon("the screen changed before the scene arrived");
            return;
        }
        if (_backupXmlFile.Length != 0)
        {
            Log.Warning("KesCreateObjects: " + _xmlFile + " did not load, building " + _backupXmlFile + " instead");
            guarded(() => loadLocal(_backupXmlFile));
            return;
        }
        Log.Warning("KesCreateObjects: " + _xmlFile + " did not load");
        end(null);
    }

    // ---- the build ----

    /// <summary>The document hook, the size, the main-scene registration, cameras, layers, definitions, objects.</summary>
    public void letsGo()
    {
        destroyProgressBar();
        if (_xmlLoadedCallback != null && !_xmlLoadedCallback(_xml!))
        {
            // A refused document is built as an empty scene: nothing from it, completed at once.
            _xml = null;
            goFinish();
            return;
        }
        var fast = new Fast(_xml!);
        if (!fast.hasNode["width"] || !fast.hasNode["height"])
            throw new KesSceneException("ERROR: Scene without width or height");
        _width = KesSceneNumbers.sceneSize(fast.node["width"]!.innerData, "width");
        _height = KesSceneNumbers.sceneSize(fast.node["height"]!.innerData, "height");

        initMainCreateObjects();
        createCameras();
        createLayersData();
        createObjectDefinitions();
        createObjectsAndEmitters();
    }

    /// <summary>A main scene becomes the registry's, sets the state's gravity and the world bounds.</summary>
    public void initMainCreateObjects()
    {
        if (!_mainCreateObjects) return;
        KesRegistry.mainCreateObjects = this;
        string? gravity = _xml!.get("gravityY");
        if (gravity != null && gravity != "" && gravity != "0")
            KesRegistry.state?.setGravity(0, KesSceneNumbers.real(gravity, _xml.nodeName, "gravityY"));
        Gk.worldBounds.set(0, 0, _width, _height);
    }

    /// <summary>The main scene's object named "mainCameraTarget", when it can carry a shake.</summary>
    public static IKesShakeTarget? findMainCameraTarget() =>
        KesRegistry.mainCreateObjects?.getObject("mainCameraTarget") as IKesShakeTarget;

    public void deinitMainCreateObjects()
    {
        if (_mainCreateObjects && KesRegistry.mainCreateObjects == this)
            KesRegistry.mainCreateObjects = null;
    }

    /// <summary>Joints, the loading count, the default button, then the caller hears of it.</summary>
    public void goFinish()
    {
        factory.jointsPass(this);
        releaseLoading();
        string? defaultButton = _xml?.get("defaultButton");
        if (defaultButton != null)
        {
            services.addDefaultNavigationButton(defaultButton);
            _defaultButtonAdded = true;
        }
        end(this);
    }

    // ---- ending ----

    /// <summary>Runs a part of the build; an error in it ends the build through the failure path.</summary>
    private void guarded(Action part)
    {
        try
        {
            part();
        }
        catch (Exception e)
        {
            fail(e);
        }
    }

    /// <summary>
    /// The failure path: one error naming the file (and the element being built), then the frame
    /// listener, the loading bar and the loading count go, the caller hears null once and whatever
    /// was built is torn down.
    /// </summary>
    private void fail(Exception e)
    {
        if (_finished || _destroyed)
        {
            // The caller already heard the end (its own callback threw): nothing more to undo here.
            Log.Error("KesCreateObjects: " + _xmlFile + ": " + e.Message, e);
            return;
        }
        string where = elementBeingBuilt() + parentBuilding();
        // A scene error is bad data, said in full by its message; anything else is a fault worth its stack.
        if (e is KesSceneException)
            Log.Error("KesCreateObjects: " + _xmlFile + where + ": " + e.Message);
        else
            Log.Error("KesCreateObjects: " + _xmlFile + where + ": " + e.Message, e);
        end(null);
    }

    private string elementBeingBuilt() => _currentElement != null ? " (element <" + _currentElement.nodeName + ">)" : "";

    /// <summary>
    /// The scene whose element is building this one (a vehicle, a composite object), and so on up: a
    /// child's error then names the level and the element that asked for it. A scene merely built over
    /// another (an interface over its level) names none, as its parent is building nothing.
    /// </summary>
    private string parentBuilding()
    {
        KesCreateObjects? parent = _parentCreateObjects;
        if (parent?._currentElement == null)
            return "";
        return " in " + parent._xmlFile + parent.elementBeingBuilt() + parent.parentBuilding();
    }

    /// <summary>The build was dropped (its screen went first): release it without building.</summary>
    private void abandon(string why)
    {
        Log.Warning("KesCreateObjects: " + _xmlFile + ": " + why);
        end(null);
    }

    /// <summary>Tells the caller, once. A failed build has given everything back before and is torn down after.</summary>
    private void end(KesCreateObjects? result)
    {
        if (_finished) return;
        _finished = true;
        stopFrameListener();
        if (result == null)
        {
            destroyProgressBar();
            releaseLoading();
        }
        Action<KesCreateObjects?>? callback = _completedCallback;
        try
        {
            callback?.Invoke(result);
        }
        finally
        {
            if (result == null)
                destroy();
        }
    }

    private void releaseLoading()
    {
        if (!_holdsLoading) return;
        _holdsLoading = false;
        KesRegistry.loading -= 1;
    }
}
