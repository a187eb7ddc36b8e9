using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using EngineContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// Runs inside the engine's step for every touching solid contact, before it is solved: it picks static
/// or dynamic friction, which the engine does not tell apart, applies the current elasticity, and asks
/// the pre listeners whether the collision happens at all.
/// </summary>
internal sealed class PreSolveHandler
{
    // Below this sliding speed at the contact (engine units per second, 5 px/s) static friction holds.
    private const float StickingSpeed = 0.1f;

    private readonly Space _space;
    private readonly Dictionary<PairKey, PreRule> _rules = new Dictionary<PairKey, PreRule>();
    private readonly Stack<PreRule> _rulePool = new Stack<PreRule>();
    private readonly PreCallback _callback = new PreCallback();
    private readonly ContactRecord _scratch = new ContactRecord();
    private readonly InteractorChain _chainA = new InteractorChain();
    private readonly InteractorChain _chainB = new InteractorChain();

    public PreSolveHandler(Space space)
    {
        _space = space;
    }

    public void onPreSolve(EngineContact c, ref Manifold oldManifold)
    {
        // The engine asks about every solid contact it updates, touching or not (most are not). One
        // without points is not solved: it gets its friction and elasticity on the update that finds
        // it touching, which always comes before it is solved.
        bool touching = c.Manifold.PointCount > 0;
        if (!touching && _space.listenerIndex.preCount == 0)
            return;
        if (c.FixtureA.Tag is not Shape a || c.FixtureB.Tag is not Shape b)
            return;
        if (touching)
            chooseFriction(c, a, b);
        if (_space.listenerIndex.preCount == 0)
            return;
        PreFlag? flag = decide(c, a, b, ref oldManifold);
        if (flag == PreFlag.IGNORE || flag == PreFlag.IGNORE_ONCE)
            c.Enabled = false;
    }

    /// <summary>Drops the rules and decisions of contacts that did not come up in this step.</summary>
    public void expire(long stamp)
    {
        foreach (KeyValuePair<PairKey, PreRule> pair in _rules)
            if (pair.Value.askedStamp != stamp)
            {
                _rules.Remove(pair.Key);
                pair.Value.reset();
                _rulePool.Push(pair.Value);
            }
    }

    public void clear()
    {
        foreach (PreRule r in _rules.Values)
        {
            r.reset();
            _rulePool.Push(r);
        }
        _rules.Clear();
    }

    private PreFlag? decide(EngineContact c, Shape a, Shape b, ref Manifold oldManifold)
    {
        long stamp = _space.stamp;
        var key = new PairKey(a.id, b.id);
        if (!_rules.TryGetValue(key, out PreRule? rule))
        {
            rule = _rulePool.Count > 0 ? _rulePool.Pop() : new PreRule();
            _rules.Add(key, rule);
        }
        rule.askedStamp = stamp;
        if (rule.decided && rule.decisionListener!.attachedSpace == _space)
        {
            // Asked already this step (a shape of several pieces, or a sub-step of continuous collision).
            if (rule.decisionStamp == stamp)
                return rule.flag;
            bool lasting = rule.flag == PreFlag.ACCEPT || rule.flag == PreFlag.IGNORE;
            if (lasting && rule.decisionListener.pure && rule.decisionStamp == stamp - 1)
            {
                rule.decisionStamp = stamp;
                return rule.flag;
            }
        }

        Body bodyA = a.owner!, bodyB = b.owner!;
        long listeners = _space.listenerEdits, typeChanges = CbTypeList.changes;
        if (!rule.holdsFor(a, bodyA, bodyB, listeners, typeChanges))
            findBest(rule, a, bodyA, bodyB, listeners, typeChanges);
        PreListener? best = rule.best;
        if (best == null)
        {
            rule.decided = false;
            rule.decisionListener = null;
            return null;
        }

        _scratch.reset(a, b, stamp);
        _scratch.readCollision(c, false, began: false);
        _scratch.readGeometry();
        for (int i = 0; i < _scratch.pointCount; i++)
            _scratch.points[i].fresh = !hasKey(ref oldManifold, _scratch.points[i].key);
        PreCallback cb = _callback;
        cb.listener = best;
        cb.int1 = rule.int1!;
        cb.int2 = rule.int2!;
        cb.arbiter = rule.forward ? _scratch.forward : _scratch.reversed;
        cb.space = _space;
        PreFlag flag = best.handler(cb);
        rule.decided = true;
        rule.decisionListener = best;
        rule.flag = flag;
        rule.decisionStamp = stamp;
        return flag;
    }

    /// <summary>Finds the listener that decides the pair and the interactors it is met with.</summary>
    private void findBest(PreRule rule, Shape a, Body bodyA, Body bodyB, long listeners, long typeChanges)
    {
        _chainA.build(bodyA);
        _chainB.build(bodyB);
        rule.start(a, _chainA, _chainB, listeners, typeChanges);
        InteractorChain.dropShared(_chainA, _chainB);
        PreListener? best = null;
        Interactor? int1 = null, int2 = null;
        bool forward = true;
        // The best listener wins; met again later (from another pair of interactors) it keeps the
        // pair it was first met with, x before its types before y.
        for (int i = 0; i < _chainA.count; i++)
        {
            Interactor x = _chainA[i];
            List<CbType> types = x.cbTypes.items;
            for (int t = 0; t < types.Count; t++)
            {
                CbType tx = types[t];
                for (int j = 0; j < _chainB.count; j++)
                {
                    Interactor y = _chainB[j];
                    List<CbType> typesY = y.cbTypes.items;
                    for (int u = 0; u < typesY.Count; u++)
                    {
                        CbType ty = typesY[u];
                        if (better(_space.listenerIndex.preFor(tx, ty), ref best))
                        {
                            int1 = x; int2 = y; forward = true;
                        }
                        if (!ReferenceEquals(tx, ty) && better(_space.listenerIndex.preFor(ty, tx), ref best))
                        {
                            int1 = y; int2 = x; forward = false;
                        }
                    }
                }
            }
        }
        rule.best = best;
        rule.int1 = int1;
        rule.int2 = int2;
        rule.forward = forward;
    }

    private static bool hasKey(ref Manifold m, uint key)
    {
        for (int i = 0; i < m.PointCount; i++)
            if (m.Points[i].Id.Key == key)
                return true;
        return false;
    }

    /// <summary>Makes the best of the listeners that take collisions the new best when it outranks the old; true when it did.</summary>
    private static bool better(List<PreListener>? listeners, ref PreListener? best)
    {
        if (listeners == null)
            return false;
        bool changed = false;
        for (int i = 0; i < listeners.Count; i++)
        {
            PreListener l = listeners[i];
            if (l.acceptsCollisions && (best == null || outranks(l, best)))
            {
                best = l;
                changed = true;
            }
        }
        return changed;
    }

    private static bool outranks(PreListener l, PreListener best) =>
        l.precedence > best.precedence || (l.precedence == best.precedence && l.sequence < best.sequence);

    private static void chooseFriction(EngineContact c, Shape a, Shape b)
    {
        // The engine mixes a contact's values once, when it is made; a material changed since must still count.
        c.Restitution = (float)Math.Max(a.material.elasticity, b.material.elasticity);
        double dynamicFriction = Math.Sqrt(a.material.dynamicFriction * b.material.dynamicFriction);
        double staticFriction = Math.Sqrt(a.material.staticFriction * b.material.staticFriction);
        if (staticFriction <= dynamicFriction)
        {
            c.Friction = (float)dynamicFriction;
            return;
        }
        c.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
        AVec p = c.Manifold.PointCount == 1 ? points[0] : 0.5f * (points[0] + points[1]);
        var bodyA = c.FixtureA.Body;
        var bodyB = c.FixtureB.Body;
        AVec relative = bodyB.GetLinearVelocityFromWorldPoint(p) - bodyA.GetLinearVelocityFromWorldPoint(p);
        float sliding = Math.Abs(relative.X * normal.Y - relative.Y * normal.X);
        c.Friction = (float)(sliding < StickingSpeed ? staticFriction : dynamicFriction);
    }
}
