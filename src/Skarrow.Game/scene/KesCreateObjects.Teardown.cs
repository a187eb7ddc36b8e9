using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

// The scene's per-frame parts, hiding it, and tearing it down. Teardown is safe on a build that never
// completed and on a builder already destroyed: lists that were never made are skipped.
public sealed partial class KesCreateObjects
{
    /// <summary>Gradient backdrops, then the moving vector sprites.</summary>
    public void update()
    {
        if (_gradientBackdrops != null)
            foreach (IKesSceneFrame backdrop in _gradientBackdrops) backdrop.update();
        if (_updateVectorSprites != null)
            foreach (IKesSceneFrame sprite in _updateVectorSprites) sprite.update();
    }

    /// <summary>Gradient backdrops, then every vector sprite on display.</summary>
    public void draw()
    {
        if (_gradientBackdrops != null)
            foreach (IKesSceneFrame backdrop in _gradientBackdrops) backdrop.draw();
        if (_drawVectorSprites != null)
            foreach (IKesSceneFrame sprite in _drawVectorSprites) sprite.draw();
    }

    /// <summary>
    /// Hides the scene's framework objects. With exclude words (comma-separated, any case) the
    /// sprites and texts whose names contain one of them stay; everything that is not a framework
    /// object stays anyway.
    /// </summary>
    public void killObjects(string excludes)
    {
        if (_objects == null) return;
        string[] words = excludes.Length != 0 ? excludes.ToLowerInvariant().Split(',') : Array.Empty<string>();
        foreach (object obj in _objects)
        {
            if (obj is not GkBasic basic) continue;
            if (words.Length != 0 && obj is IKesExcludable)
            {
                string name = (KesObjects.nameOf(obj) ?? "").ToLowerInvariant();
                bool keep = false;
                foreach (string word in words)
                {
                    if (name.Contains(word, StringComparison.Ordinal)) { keep = true; break; }
                }
                if (keep) continue;
            }
            basic.kill();
        }
    }

    /// <summary>Tears the scene down; the builder is unusable afterwards. A second call does nothing.</summary>
    public void destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _finished = true;

        // A build still downloading or running gives back what it holds.
        _remoteLoad?.destroy();
        _remoteLoad = null;
        stopFrameListener();
        releaseLoading();

        string? defaultButton = _xml?.get("defaultButton");
        if (defaultButton != null && _defaultButtonAdded)
            services.removeDefaultNavigationButton(defaultButton);

        destroyJoints();
        destroyObjectsAndEmitters();
        destroyObjectDefinitions();
        destroyLayersData();
        destroyCameras();
        destroyProgressBar();
        _groupHolderVectorSprites?.Clear();
        _groupHolderVectorSprites = null;
        _squareShifts?.Clear();
        _squareShifts = null;
        deinitMainCreateObjects();

        parentState = null;
        _completedCallback = null;
        _xmlLoadedCallback = null;
        _parentCreateObjects = null;
        _xml = null;
        _xmlString = "";
    }

    private void destroyJoints()
    {
        if (_joints == null) return;
        foreach (Constraint joint in _joints)
        {
            if (joint.compound != null) joint.compound = null;
            joint.userData.name = null;
            joint.userData.parent1 = null;
            joint.userData.parent2 = null;
            joint.space = null;
        }
        _joints.Clear();
        _joints = null;
    }

    private void destroyObjectsAndEmitters()
    {
        if (_objects != null)
        {
            foreach (object obj in _objects)
            {
                switch (obj)
                {
                    case GkBasic member:
                        parentState?.remove(member);
                        member.destroy();
                        break;
                    case IKesSceneTeardown part:
                        part.sceneDestroy();
                        break;
                }
            }
            _objects.Clear();
            _objects = null;
        }

        if (_emitters != null)
        {
            foreach (GkBasic? emitter in _emitters.Values)
            {
                if (emitter == null) continue;
                parentState?.remove(emitter);
                emitter.destroy();
            }
            _emitters.Clear();
            _emitters = null;
        }

        _updateVectorSprites?.Clear();
        _updateVectorSprites = null;
        _drawVectorSprites?.Clear();
        _drawVectorSprites = null;
        _gradientBackdrops?.Clear();
        _gradientBackdrops = null;
    }

    private void destroyObjectDefinitions()
    {
        _objectDefinitions?.Clear();
        _objectDefinitions = null;
    }
}
