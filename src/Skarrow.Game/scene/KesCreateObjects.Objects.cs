using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

// The definitions and the object pass: every object element in build order, at once or a frame's
// budget at a time, then the attached objects, then completion.
public sealed partial class KesCreateObjects
{
    // Spread-build bookkeeping: when the bar came up, the hold countdown, and where the walk resumes.
    private int _progressBarShowStartTime;
    private int _destroyProgressBar;
    private int _progressBarTotalObjects;
    private int _progressBarCurrentLayer;
    private int _progressBarCurrentElement;
    private int _progressBarCurrentObject;

    /// <summary>Every definition element by element name; a later one of the same name wins.</summary>
    public void createObjectDefinitions()
    {
        _objectDefinitions = new Dictionary<string, Xml?>(StringComparer.Ordinal);
        foreach (Xml definitions in _xml!.elementsNamed("definitions"))
        {
            foreach (Xml definition in definitions.elements())
                _objectDefinitions[definition.nodeName] = definition;
        }
    }

    /// <summary>The definition element of that name, or null.</summary>
    public Xml? getDefinition(string name) => _objectDefinitions?.GetValueOrDefault(name);

    public void createObjectsAndEmitters()
    {
        _attachedText = new List<KesAttachedRecord>();
        _attachedSprites = new List<KesAttachedRecord>();
        _attachedEmitters = new List<KesAttachedRecord>();
        _objects = new List<object>();
        _updateVectorSprites = new List<IKesSceneFrame>();
        _drawVectorSprites = new List<IKesSceneFrame>();
        _gradientBackdrops = new List<IKesSceneFrame>();
        _emitters = new Dictionary<string, GkBasic?>(StringComparer.Ordinal);

        if (_progressBarShowTime < 1)
        {
            createObjectsAndEmittersUpdate(null);
            return;
        }
        createProgressBar();
        startFrameListener();
    }

    /// <summary>
    /// One pass of the object build. Immediate mode builds everything and completes. Spread mode
    /// builds until the frame's budget is spent, and after the last object counts down the hold
    /// frames (fading the bar over the last ones) before it completes.
    /// </summary>
    public void createObjectsAndEmittersUpdate(Event? e)
    {
        if (_finished || _destroyed) return;
        bool spread = _progressBarShowTime >= 1;
        if (spread && _destroyProgressBar >= 1)
        {
            int n = _destroyProgressBar;
            _destroyProgressBar = n - 1;
            if (n - 1 != 1)
            {
                updateProgressBar(fraction(_progressBarCurrentObject, _progressBarTotalObjects), n < 16);
                return;
            }
            stopFrameListener();
            destroyProgressBar();
            goFinish();
            return;
        }

        int t0 = Lib.getTimer();
        int j = 0;
        foreach ((Xml element, Layer layer) in walk())
        {
            if (spread)
            {
                if (j < _progressBarCurrentObject)
                {
                    j++;
                    continue;
                }
                _progressBarCurrentObject = j;
                if (unchecked(Lib.getTimer() - t0) > FRAME_BUDGET_MS)
                {
                    updateProgressBar(fraction(_progressBarCurrentObject, _progressBarTotalObjects), false);
                    return;
                }
            }
            _currentElement = element;
            factory.build(this, element, layer);
            _currentElement = null;
            if (_finished || _destroyed) return;
            j++;
        }
        if (spread)
            _progressBarCurrentObject = j;

        attachedPass();

        if (!spread)
        {
            goFinish();
        }
        else
        {
            int elapsed = unchecked(Lib.getTimer() - _progressBarShowStartTime);
            if (elapsed < _progressBarShowTime)
            {
                int rate = KesRegistry.game?.drawFramerate ?? 60;
                _destroyProgressBar = (int)Math.Ceiling((_progressBarShowTime - elapsed) / 1000.0 * rate);
            }
            if (_destroyProgressBar < 15)
                _destroyProgressBar = 15;
        }

        // Immediate mode empties the lists only after completion, so the caller still sees them.
        _attachedText?.Clear();
        _attachedText = null;
        _attachedSprites?.Clear();
        _attachedSprites = null;
        _attachedEmitters?.Clear();
        _attachedEmitters = null;
    }

    /// <summary>The attached objects, once every object exists: texts, then sprites, then emitters.</summary>
    private void attachedPass()
    {
        foreach (List<KesAttachedRecord>? records in new[] { _attachedText, _attachedSprites, _attachedEmitters })
        {
            if (records == null) continue;
            foreach (KesAttachedRecord record in records)
            {
                _currentElement = record.xml;
                record.setup(this, record.obj, record.xml);
                (record.obj as IKesSceneObject)?.created();
                _currentElement = null;
            }
        }
    }

    /// <summary>
    /// The object elements in build order with their layers: the layers in list order, each layer's
    /// elements of its name in document order, their children in document order.
    /// </summary>
    private IEnumerable<(Xml element, Layer layer)> walk()
    {
        if (_layers == null || _xml == null) yield break;
        // The element lists are copies, so a kind that edits the document does not disturb the walk.
        foreach (Layer layer in _layers.ToArray())
        {
            foreach (Xml holder in _xml.elementsNamed(layer.name))
            {
                foreach (Xml element in holder.elements())
                    yield return (element, layer);
            }
        }
    }

    /// <summary>Number of object elements minus 1, counted in build order (no filters).</summary>
    private int countObjectElements()
    {
        int count = -1;
        foreach (var _ in walk())
            count++;
        return count;
    }

    /// <summary>The share built, in floating point; nothing to count (or a non-finite share) is 0.</summary>
    internal static double fraction(int current, int total)
    {
        double share = (double)current / total;
        return double.IsFinite(share) ? share : 0;
    }

    // ---- what recipes write ----

    /// <summary>Appends an object to the scene's objects (the "list" step).</summary>
    public void keepObject(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Only what the teardown knows how to end is kept, so that the teardown itself never fails.
        if (obj is not (GkBasic or IKesSceneTeardown))
            throw new KesSceneException("ERROR: Unknown object: " + obj.GetType().FullName);
        (_objects ?? throw notBuilding()).Add(obj);
    }

    /// <summary>Keeps an emitter under its name; a later emitter of the same name takes the key.</summary>
    public void keepEmitter(string name, GkBasic emitter)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        (_emitters ?? throw notBuilding())[name] = emitter;
    }

    /// <summary>Queues an attached object for the attached pass (texts first, then sprites, then emitters).</summary>
    public void queueAttached(KesAttachedKind kind, KesAttachedRecord record)
    {
        List<KesAttachedRecord>? records = kind switch
        {
            KesAttachedKind.Text => _attachedText,
            KesAttachedKind.Sprite => _attachedSprites,
            _ => _attachedEmitters,
        };
        (records ?? throw notBuilding()).Add(record);
    }

    /// <summary>A vector sprite the builder draws every frame.</summary>
    public void keepDrawnVectorSprite(IKesSceneFrame sprite) => (_drawVectorSprites ?? throw notBuilding()).Add(sprite);

    /// <summary>A moving vector sprite the builder updates every step.</summary>
    public void keepUpdatedVectorSprite(IKesSceneFrame sprite) => (_updateVectorSprites ?? throw notBuilding()).Add(sprite);

    public void keepGradientBackdrop(IKesSceneFrame backdrop) => (_gradientBackdrops ?? throw notBuilding()).Add(backdrop);

    private InvalidOperationException notBuilding() =>
        new("KesCreateObjects: " + _xmlFile + " is not in its object pass");

    // ---- the frame listener of a spread build ----

    private void startFrameListener()
    {
        DisplayObject source = Lib.stage ?? (DisplayObject?)KesRegistry.game
            ?? throw new InvalidOperationException("KesCreateObjects: a build over several frames needs the stage");
        _frameSource = source;
        source.addEventListener<Event>(Event.ENTER_FRAME, onFrame);
    }

    // An error in a later frame ends the build the same way as one in the constructor.
    private void onFrame(Event e) => guarded(() => createObjectsAndEmittersUpdate(e));

    private void stopFrameListener()
    {
        _frameSource?.removeEventListener<Event>(Event.ENTER_FRAME, onFrame);
        _frameSource = null;
    }
}
