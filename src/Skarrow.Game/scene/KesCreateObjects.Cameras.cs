/*
 * Builds the scene's cameras and layers from its XML, points camera targets at them and takes them
 * down again. createCameras() must run before createLayersData() and initCameraTarget(), which
 * look cameras up by name. The camera table and layer list belong to this builder but may hold
 * records shared with the parent; a camera record's owner tells whose it is. The global camera
 * list and the registered main camera change along with them.
 */
using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

// Cameras and layers: a child scene starts with its parent's (the same records) and adds its own.
public sealed partial class KesCreateObjects
{
    public void createCameras()
    {
        double boundsX = _x, boundsY = _y;
        _cameras = new Dictionary<string, Camera?>(StringComparer.Ordinal);
        if (_parentCreateObjects?._cameras != null)
        {
            // Only the table is copied. The records stay the parent's, owner included, so this
            // builder's teardown leaves their cameras alone.
            foreach (KeyValuePair<string, Camera?> entry in _parentCreateObjects._cameras)
                _cameras[entry.Key] = entry.Value;
        }

        foreach (Xml group in _xml!.elementsNamed("cameras"))
        {
            foreach (Xml element in group.elements())
            {
                _currentElement = element;
                string name = element.get("name") ?? "";
                // Inherited names count too: a child cannot declare a mainCamera its parent
                // already has. A missing name becomes the empty one, so two unnamed cameras also
                // clash.
                if (_cameras.ContainsKey(name))
                    throw new KesSceneException("ERROR: Trying to create camera with name that already exists: " + name);

                int w = Gk.width, h = Gk.height;
                // Positions and sizes are percentages of the screen, floored to whole pixels: 50
                // on a width of 1280 gives 640, and -10 on 375 gives -38, not -37.
                int cx = (int)Math.Floor(KesSceneAttributes.integer(element, "cameraPercentX") / 100.0 * w);
                int cy = (int)Math.Floor(KesSceneAttributes.integer(element, "cameraPercentY") / 100.0 * h);
                int cw = toInt(Math.Floor(KesSceneAttributes.real(element, "cameraPercentWidth") / 100 * w));
                int ch = toInt(Math.Floor(KesSceneAttributes.real(element, "cameraPercentHeight") / 100 * h));
                var camera = new KesCamera(cx, cy, cw, ch);

                // Scroll bounds take minimum and maximum per axis, while the world bounds below
                // take a position and a size. A scene at x 100 with width 800 scrolls from 100 to
                // 900.
                camera.setScrollBounds(boundsX, boundsX + _width, boundsY, boundsY + _height);
                if (name == "mainCamera")
                    Gk.worldBounds.set(boundsX, boundsY, _width, _height);

                camera.angle = KesSceneAttributes.real(element, "angle");
                camera.zooming = KesSceneAttributes.flag(element, "zooming");
                camera.alpha = KesSceneAttributes.real(element, "alpha");
                camera.antialiasing = KesSceneAttributes.flag(element, "antialiasing");
                camera.enableFill = KesSceneAttributes.flag(element, "enableFill");
                // Set only when the attribute exists, so that otherwise the camera keeps its own
                // setting.
                if (element.exists("pixelPerfectRender"))
                    camera.pixelPerfectRender = KesSceneAttributes.flag(element, "pixelPerfectRender");
                // A colour with its top bit set is a negative integer; the unchecked cast keeps
                // the bits, so -16777216 becomes 0xFF000000.
                if (element.get("bgColor") != "")
                    camera.bgColor = unchecked((uint)KesSceneAttributes.integer(element, "bgColor"));

                _cameras[name] = new Camera { owner = this, kesCamera = camera };
                if (name == "mainCamera")
                {
                    KesRegistry.mainCamera = camera;
                    Gk.camera = camera;
                }
                Gk.cameras.add(camera);
                // Cleared only once the camera is complete; after an exception it still points at
                // the failing element.
                _currentElement = null;
            }
        }

        // A new state starts with the framework's own full-screen camera; scenes draw only through theirs.
        foreach (GkCamera camera in new List<GkCamera>(Gk.cameras.list))
        {
            // The loop walks a copy because removal changes the list.
            if (camera is not KesCamera)
                Gk.cameras.remove(camera, destroy: true);
        }

        // With no main camera registered, the first one left on the list takes the role, or null
        // when the list is empty.
        if (KesRegistry.mainCamera == null)
        {
            GkCamera? first = Gk.cameras.list.Count > 0 ? Gk.cameras.list[0] : null;
            Gk.camera = first;
            KesRegistry.mainCamera = first as KesCamera;
        }
    }

    public void createLayersData()
    {
        // A new list over the parent's layer objects: the parent's layers come first and additions
        // here do not reach its list.
        _layers = _parentCreateObjects?._layers != null ? new List<Layer>(_parentCreateObjects._layers) : new List<Layer>();
        string? list = _xml!.get("layers");
        if (list == null) return;
        foreach (string entry in list.Split(','))
        {
            // Fields are split at single spaces, so a doubled space shifts them. In "back 0
            // mainCamera:hud 0.5:1" the cameras are mainCamera and hud and the scroll factors 0.5
            // and 1; the second field is not read here.
            string[] fields = entry.Split(' ');
            if (fields.Length < 4)
                throw new KesSceneException("ERROR: Layer entry without its four fields: \"" + entry + "\"");
            string[] factors = fields[3].Split(':');
            if (factors.Length < 2)
                throw new KesSceneException("ERROR: Layer scroll factors are not two values: \"" + entry + "\"");
            var layer = new Layer
            {
                name = fields[0],
                scrollFactorX = KesSceneNumbers.real(factors[0], _xml.nodeName, "layers"),
                scrollFactorY = KesSceneNumbers.real(factors[1], _xml.nodeName, "layers"),
            };
            foreach (string cameraName in fields[2].Split(':'))
            {
                // Unknown camera names are skipped without an error, so a layer can end up with no
                // cameras.
                if (_cameras != null && _cameras.TryGetValue(cameraName, out Camera? record) && record?.kesCamera != null)
                    layer.cameras.Add(record.kesCamera);
            }
            _layers.Add(layer);
        }
    }

    public void destroyCameras()
    {
        if (_cameras == null) return;
        bool removedMain = false;
        foreach (Camera? record in _cameras.Values)
        {
            KesCamera? camera = record?.kesCamera;
            // Skips the parent's cameras and those already gone from the global list.
            if (record?.owner != this || camera == null || !contains(Gk.cameras.list, camera)) continue;
            if (camera == KesRegistry.mainCamera) removedMain = true;
            Gk.cameras.remove(camera, destroy: false);
        }
        _cameras.Clear();
        _cameras = null;
        if (removedMain)
        {
            // Clearing the registration lets the next createCameras() fall back to the first
            // camera if its scene names no main one.
            KesRegistry.mainCamera = null;
            Gk.cameras.reset();
        }
    }

    public void destroyLayersData()
    {
        _layers?.Clear();
        _layers = null;
    }

    /// <summary>The camera target's fields, then its cameras (locked on), then what it follows.</summary>
    public void initCameraTarget(KesCameraTarget cameraTarget, Xml element)
    {
        cameraTarget.name = element.get("name") ?? "";
        cameraTarget.leadXMin = KesSceneAttributes.real(element, "leadXMin");
        cameraTarget.leadXMax = KesSceneAttributes.real(element, "leadXMax");
        cameraTarget.leadYMin = KesSceneAttributes.real(element, "leadYMin");
        cameraTarget.leadYMax = KesSceneAttributes.real(element, "leadYMax");
        // A scene may stand its view further back than the screen's base zoom ("zoom", a share of it; 1 when absent).
        if (KesSceneAttributes.present(element, "zoom"))
            cameraTarget.zoomShare(KesSceneAttributes.real(element, "zoom"));
        // Read after zoomShare(), which affects the scale. Dividing by the zoom turns screen size
        // into world units: at a combined zoom of 2 on a width of 1280, 25 percent is 160.
        double zoom = KesRegistry.cameraZoom * cameraTarget.zoomScale;
        cameraTarget.offsetX = KesSceneAttributes.real(element, "offsetPercentX") / 100 * (Gk.width / zoom);
        cameraTarget.offsetY = KesSceneAttributes.real(element, "offsetPercentY") / 100 * (Gk.height / zoom);
        cameraTarget.boundsCheck = KesSceneAttributes.flag(element, "boundsCheck");

        var cameras = new List<KesCamera>();
        foreach (string name in (element.get("cameras") ?? "").Split(','))
        {
            KesCamera? camera = getCamera(name);
            if (camera == null) continue;
            camera.follow(cameraTarget, 1);
            cameras.Add(camera);
        }
        if (cameras.Count > 0)
            cameraTarget.setCameras(cameras);

        // The followed object must already be built, since it is looked up by name now; if it is
        // not found, no target is set.
        string? targetName = element.get("targetName");
        if (targetName != null && getObject(targetName) is GkObject followed)
            cameraTarget.SetTarget(followed);
    }

    private static bool contains(IReadOnlyList<GkCamera> list, GkCamera camera)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == camera) return true;
        return false;
    }

    /// <summary>
    /// NaN and infinities become 0. Going through long makes values just past the int range wrap:
    /// 4294967297 becomes 1.
    /// </summary>
    private static int toInt(double value) => double.IsFinite(value) ? unchecked((int)(long)value) : 0;
}
