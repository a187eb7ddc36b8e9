using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;
using vuz;

namespace kestrow;

/// <summary>
/// The base of every full screen. Each state owns one physics world from its start to its end,
/// stepped before the members every logic step. Around the world it keeps its callback types,
/// listeners and interaction groups by name, so a scene object registers "its" listener once by
/// name and removes it by the same name; the first registration of a name stays in force. The
/// state also runs the screen shake and numbers the members added to it.
/// </summary>
public class KesState : GkState
{
    /// <summary>
    /// Finds the shake target of the main scene (its object named "mainCameraTarget"), used when no
    /// target was registered: the installed game context's answer, which the context puts here (start-up
    /// joins the scene builder's lookup); without one a shake moves nothing.
    /// </summary>
    public static IKesMainCameraTarget mainCameraTargetFinder { get; internal set; } = IKesMainCameraTarget.None;

    /// <summary>This state's physics world; null before <see cref="create"/> and after <see cref="destroy"/>.</summary>
    public Space? space;

    /// <summary>The objects that receive the shake offset.</summary>
    public List<IKesShakeTarget>? shakeCameraTargets;

    private Dictionary<string, CbType>? _callbackTypes;
    private Dictionary<string, InteractionListener>? _interactionListeners;
    private Dictionary<string, ConstraintListener>? _constraintListeners;
    private Dictionary<string, PreListener>? _preListeners;
    private Dictionary<string, InteractionGroup>? _interactionGroups;
    private Point? _shakeOffset;
    private double _shakeIntensity;
    private double _shakeDuration;
    private int _velocityIterations = 4;
    private int _positionIterations = 2;
    private double _timeStep;
    private int _id;

    /// <param name="maxSize">Most members the state holds; 0 for no limit.</param>
    public KesState(int maxSize = 0) : base(maxSize)
    {
    }

    /// <summary>Logic steps per second of the running game (60 before there is one).</summary>
    private static int updateFramerate => Gk.game?.updateRate ?? 60;

    /// <summary>Starts the state and its physics world. Every subclass calls it first.</summary>
    public override void create()
    {
        base.create();
        _id = 0;
        KesRegistry.state = this;
        KesRegistry.disableButtons = 0;

        _shakeOffset = new Point(0, 0);
        _shakeIntensity = 0;
        _shakeDuration = 0;
        shakeCameraTargets = new List<IKesShakeTarget>();

        _callbackTypes = new Dictionary<string, CbType>(StringComparer.Ordinal);
        _interactionListeners = new Dictionary<string, InteractionListener>(StringComparer.Ordinal);
        _constraintListeners = new Dictionary<string, ConstraintListener>(StringComparer.Ordinal);
        _preListeners = new Dictionary<string, PreListener>(StringComparer.Ordinal);
        _interactionGroups = new Dictionary<string, InteractionGroup>(StringComparer.Ordinal);

        // No gravity until the scene sets its own.
        space = new Space(Vec2.zero);
        KesRegistry.space = space;

        _velocityIterations = 4;
        _positionIterations = 2;
        _timeStep = 1.0 / updateFramerate;
    }

    /// <summary>One logic step: the physics world, then the members, then the screen shake.</summary>
    public override void update()
    {
        if (KesStepProfile.current is { } profile)
        {
            updateProfiled(profile);
        }
        else
        {
            space?.step(_timeStep, _velocityIterations, _positionIterations);
            base.update();
        }
        if (_shakeDuration > 0)
            updateShake();
    }

    /// <summary>The same step with its parts timed: the physics world, then each member as the group updates it.</summary>
    private void updateProfiled(IKesStepProfile profile)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        space?.step(_timeStep, _velocityIterations, _positionIterations);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        profile.physics(t1 - t0);
        IReadOnlyList<GkBasic?> list = members;
        for (int i = 0; i < list.Count; i++)
        {
            GkBasic? member = list[i];
            if (member == null || !member.exists || !member.active)
                continue;
            t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            member.update();
            profile.member(member, System.Diagnostics.Stopwatch.GetTimestamp() - t0);
        }
    }

    /// <summary>Gives the member the next member number, then adds it.</summary>
    public override GkBasic add(GkBasic member)
    {
        ArgumentNullException.ThrowIfNull(member);
        member.ID = _id;
        _id++;
        return base.add(member);
    }

    /// <summary>The world's gravity in pixels per second squared.</summary>
    public void setGravity(double x, double y) => world().gravity = new Vec2(x, y);

    /// <summary>
    /// Shakes the screen for <paramref name="duration"/> seconds, starting at about
    /// intensity × duration / 100 pixels and falling to 0. A weaker shake does not cut a running one
    /// short unless that one is nearly over.
    /// </summary>
    public void shake(double intensity, double duration)
    {
        if (_shakeDuration < 0.1 || intensity >= _shakeIntensity)
        {
            _shakeIntensity = intensity;
            _shakeDuration = updateFramerate * duration / 100;
        }
    }

    /// <summary>Registers a callback type under the name unless one exists.</summary>
    public void addCallbackType(string name) => getCallbackType(name);

    /// <summary>The callback type of the name, registered at its first mention.</summary>
    public CbType getCallbackType(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Dictionary<string, CbType> types = registry(_callbackTypes);
        if (!types.TryGetValue(name, out CbType? type))
        {
            type = new CbType(name);
            types[name] = type;
        }
        return type;
    }

    /// <summary>Hears interactions between the two callback types; a name already registered keeps its first listener.</summary>
    public void addInteractionListener(string name, CbEvent @event, InteractionType interactionType,
        string callbackType1, string callbackType2, Action<InteractionCallback> handler, int precedence = 0)
    {
        Dictionary<string, InteractionListener> listeners = registry(_interactionListeners);
        if (listeners.ContainsKey(name))
            return;
        var listener = new InteractionListener(@event, interactionType, getCallbackType(callbackType1),
            getCallbackType(callbackType2), handler, precedence);
        listeners[name] = listener;
        listener.space = world();
    }

    public void removeInteractionListener(string name) => remove(_interactionListeners, name);

    /// <summary>Hears constraints of the callback type (a joint breaking); a name already registered keeps its first listener.</summary>
    public void addConstraintListener(string name, CbEvent @event, string callbackType,
        Action<ConstraintCallback> handler, int precedence = 0)
    {
        Dictionary<string, ConstraintListener> listeners = registry(_constraintListeners);
        if (listeners.ContainsKey(name))
            return;
        var listener = new ConstraintListener(@event, getCallbackType(callbackType), handler, precedence);
        listeners[name] = listener;
        listener.space = world();
    }

    public void removeConstraintListener(string name) => remove(_constraintListeners, name);

    /// <summary>Decides collisions between the two callback types before they are solved; a name already registered keeps its first listener.</summary>
    public void addPreListener(string name, InteractionType interactionType, string callbackType1,
        string callbackType2, Func<PreCallback, PreFlag> handler, int precedence = 0, bool pure = false)
    {
        Dictionary<string, PreListener> listeners = registry(_preListeners);
        if (listeners.ContainsKey(name))
            return;
        var listener = new PreListener(interactionType, getCallbackType(callbackType1),
            getCallbackType(callbackType2), handler, precedence, pure);
        listeners[name] = listener;
        listener.space = world();
    }

    public void removePreListener(string name) => remove(_preListeners, name);

    /// <summary>
    /// The interaction group of the name, made on first use. A name starting with "-" makes a group
    /// whose members ignore each other (a vehicle's parts share "-vehicle").
    /// </summary>
    public InteractionGroup getInteractionGroup(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Dictionary<string, InteractionGroup> groups = registry(_interactionGroups);
        if (!groups.TryGetValue(name, out InteractionGroup? group))
        {
            group = new InteractionGroup(ignore: name.StartsWith('-'));
            groups[name] = group;
        }
        return group;
    }

    /// <summary>
    /// Ends the state: the members, the timers that do not outlive a state, the named registries,
    /// the physics world with everything in it, and the sounds that end with a state.
    /// </summary>
    public override void destroy()
    {
        base.destroy();
        Gk.timers.clearNonPersistent();

        _callbackTypes?.Clear();
        _callbackTypes = null;
        _interactionListeners?.Clear();
        _interactionListeners = null;
        _constraintListeners?.Clear();
        _constraintListeners = null;
        _preListeners?.Clear();
        _preListeners = null;

        Space? ending = space;
        if (ending != null)
        {
            for (int i = ending.listeners.Count - 1; i >= 0; i--)
                ending.listeners[i].space = null;
        }
        _interactionGroups?.Clear();
        _interactionGroups = null;

        if (ending != null)
        {
            ending.clear();
            space = null;
            if (KesRegistry.space == ending)
                KesRegistry.space = null;
        }

        KesSound.stateChanged();

        _shakeOffset = null;
        shakeCameraTargets?.Clear();
        shakeCameraTargets = null;
    }

    private void updateShake()
    {
        _shakeDuration -= 0.01;
        Point offset = _shakeOffset!;
        if (_shakeDuration > 0)
        {
            double fade = Math.Min(_shakeDuration / updateFramerate, 1);
            double r1 = Gk.random.number(-_shakeIntensity, _shakeIntensity);
            double r2 = Gk.random.number(-_shakeIntensity, _shakeIntensity);
            offset.x = r1 * fade;
            offset.y = r2 * fade;
        }
        else
        {
            offset.x = 0;
            offset.y = 0;
        }

        List<IKesShakeTarget> targets = shakeCameraTargets!;
        if (targets.Count == 0)
        {
            IKesShakeTarget? main = mainCameraTargetFinder.find();
            if (main != null)
                targets.Add(main);
        }
        for (int i = 0; i < targets.Count; i++)
        {
            Point target = targets[i].shakeOffset;
            target.x = offset.x;
            target.y = offset.y;
        }
    }

    private Space world() => space ?? throw notRunning();

    private T registry<T>(T? map) where T : class => map ?? throw notRunning();

    private InvalidOperationException notRunning() =>
        new("KesState: " + GetType().Name + " has no physics world before create() or after destroy()");

    private static void remove<T>(Dictionary<string, T>? listeners, string name) where T : Skarrow.Physics.Listener
    {
        if (listeners == null || !listeners.Remove(name, out T? listener))
            return;
        listener.space = null;
    }
}
