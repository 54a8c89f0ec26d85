/*
 * Finds a screen's camera and curtain by the names of its children, and uses them to hold back
 * presses. Lookups go through GetFitting, where a missing child or component gives null, and
 * SetCurtain then quits without a change. SetCurtainOfLayer picks the screens, SetCurtain handles
 * one of them, and CoverView fits its collider to the camera's view.
 */
using Corvelle.Diagnostics;
using TesselModule.Core;

public static partial class Scene
{
    public const string CameraName = "cam";
    public const string CurtainName = "curtain";

    private const float CurtainOverscan = 1.2f;
    /// <summary>
    /// Taken of the view's height: a view 1280 high gets a strip of 100.
    /// </summary>
    private const float BannerShareOfView = 0.078125f;

    public static Camera? SceneCamera => Exists(currentScene, "currentScene is null") ? GetCamera(currentScene) : null;

    public static Camera? PopupCamera => Exists(currentPopup, "currentPopup is null") ? GetCamera(currentPopup) : null;

    /// <summary>The camera of the active overlay that is drawn last, if its depth is above 0.</summary>
    public static Camera? TopOverlayCamera =>
        ActiveOverlays.Select(GetCamera).Where(camera => camera?.Depth > 0).MaxBy(camera => camera?.Depth);

    public static Camera? GetCamera(SceneObject? member) =>
        Exists(member, "Scene.GetCamera sceneMember is null") ? GetFitting<Camera>(member, CameraName, "cam") : null;

    public static SceneObject? GetCurtain(SceneObject member) =>
        GetFitting<BoxCollider>(member, CurtainName, "boxCol")?.Object;

    /// <summary>A curtain that is on catches every press meant for its screen and the screens below.</summary>
    public static void SetCurtain(SceneObject? member, bool isOn)
    {
        if (!Exists(member, "sceneMember is null") || GetCurtain(member) is not { } curtain)
            return;
        if (GetCamera(member) is not { } camera)
            return;

        // GetCurtain found this object by its BoxCollider, so Require has one to return.
        if (isOn)
            CoverView(curtain.Require<BoxCollider>(), camera);
        Notify(member, "OnCurtainActive", isOn);
        curtain.SetActive(isOn);
    }

    /// <summary>
    /// Lifts the curtain whichever way the camera is switched, so a curtain that is wanted must be
    /// set after this call.
    /// </summary>
    public static void TurnOnCamera(SceneObject scene, bool isOn)
    {
        scene.FindCameraForObject()?.Enabled = isOn;
        SetCurtain(scene, false);
    }

    /// <summary>Makes the strip at the bottom of the view, where a banner lies, catch presses.</summary>
    public static void BlockBanner(Camera? cam)
    {
        if (!Exists(cam, "cam is null"))
            return;

        var view = cam.ViewSize;
        var height = view.Y * BannerShareOfView;
        // Reusing the collider lets a repeated call resize the one strip instead of adding
        // another.
        var strip = cam.Get<BoxCollider>() ?? cam.Object.Add<BoxCollider>();
        strip.Size = new Vector3(view.X, height, cam.Get<KitCamera>() is null ? 0.1f : 1);
        // Lines up the lower edges of strip and view: at a height of 1280 the shift is (100 -
        // 1280) / 2 = -590, so the strip spans -640 to -540 from ViewOffset.
        strip.Center = cam.ViewOffset.WithZ(1) + Vector3.UnitY * (height - view.Y) / 2;
        strip.Enabled = true;
    }

    public static Vector2 GetCameraSizeInWorldSpace(Camera cam) => cam.ViewSize;

    private static void CoverView(BoxCollider box, Camera camera)
    {
        box.Size = camera.ViewSize.WithZ(1) * CurtainOverscan;
        // With a middle origin the box keeps the centre it has; with any other it must follow the
        // view's offset.
        if (camera.Origin != Anchor.MiddleCenter)
            box.Center = camera.ViewOffset.WithZ(0);
    }

    private static T? GetFitting<T>(SceneObject screen, string childName, string componentName) where T : Component
    {
        Debugger.Assert(screen.Get<IHandlerBase>() is not null, "Cant found handler - " + screen.Name);
        var child = screen.Child(childName);
        if (!Exists(child, childName + " is null"))
            return null;
        var component = child.Get<T>();
        return Exists(component, componentName + " is null") ? component : null;
    }

    /// <summary>Sets the curtain of that popup or, without one, of the game scene and its overlays.</summary>
    private static void SetCurtainOfLayer(SceneObject? popup, bool isOn)
    {
        // A popup is curtained alone; the scene and overlays keep their state.
        if (popup is not null)
        {
            SetCurtain(popup, isOn);
        }
        else if (currentScene is not null)
        {
            SetCurtain(currentScene, isOn);
            foreach (var overlay in ActiveOverlays)
                SetCurtain(overlay, isOn);
        }
    }
}
