namespace Quillory.Engine;

/// <summary>
/// An orthographic view along z that fills the screen. It shows its <see cref="Stage"/>, less the parts of it that
/// are the stage of another camera; cameras draw in the order of their <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];
    private static Camera? main;

    private readonly List<SceneObject> stageRoots = [];
    private SceneObject? claimedStage;

    /// <summary>The running camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main =>
        main is { IsRunning: true }
            ? main
            : main = World.FindAll<Camera>().FirstOrDefault(camera => camera is { IsMain: true, Enabled: true });

    public bool IsMain { get; init; }

    /// <summary>While this camera runs, the rays of cameras with a lower depth hit nothing.</summary>
    public bool IsModal { get; init; }

    /// <summary>A camera of greater depth draws later, and so on top.</summary>
    public float Depth { get; set; }

    /// <summary>Half the height of the view in world units.</summary>
    public float HalfHeight { get; set; } = Units.ViewHeight / 2;

    /// <summary>The point of the view that lies on the camera's position.</summary>
    public Anchor Origin { get; set; } = Anchor.MiddleCenter;

    /// <summary>While this is off, the camera draws its background alone.</summary>
    public bool DrawsStage { get; set; } = true;

    /// <summary>Fills the view before anything is drawn; clear leaves what lower cameras drew.</summary>
    public Color Background { get; set; }

    /// <summary>
    /// The object that is shown with all below it: the camera's parent unless set; with neither, every root.
    /// </summary>
    public SceneObject? Stage
    {
        get => field ?? Object.Parent;
        init;
    }

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>Width and height of the view in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * HalfHeight * 2;

    /// <summary>From the camera's position to the middle of its view.</summary>
    public Vector2 ViewOffset => (new Vector2(0.5f) - Origin.Pivot()) * ViewSize;

    /// <summary>The view in the world.</summary>
    public Rect View => Rect.Around(Transform.Position.XY() + ViewOffset, ViewSize);

    /// <summary>
    /// The world point, at the camera's own z, under a point from (0, 0) at the lower left to (1, 1).
    /// </summary>
    public Vector3 ViewportToWorld(Vector2 point) => (View.Min + point * ViewSize).WithZ(Transform.Position.Z);

    public Vector3 ScreenToWorld(Vector2 screenPoint) => ViewportToWorld(screenPoint / Screen.Size);

    public Vector2 WorldToScreen(Vector3 worldPoint) => (worldPoint.XY() - View.Min) / ViewSize * Screen.Size;

    /// <summary>The running camera that shows an object.</summary>
    public static Camera? Showing(SceneObject target)
    {
        var stage = target;
        while (stage is { StageCameras: 0 })
            stage = stage.Parent;
        return ByDepth().FindLast(camera => camera.claimedStage == stage);
    }

    /// <summary>Draws what the camera sees into a new texture, whether the camera is enabled or not.</summary>
    public Texture Capture(int width, int height)
    {
        var list = new DrawList();
        list.Begin(width, height);
        StagePainter.Paint(this, list);
        return SoftwareRenderer.Render(list, Color.Clear);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        claimedStage = Stage;
        claimedStage?.StageCameras += 1;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        claimedStage?.StageCameras -= 1;
    }

    /// <summary>The running cameras, lowest first; at equal depth in the order they were enabled.</summary>
    internal static List<Camera> ByDepth()
    {
        for (var i = 1; i < Running.Count; i++)
        {
            for (var j = i; j > 0 && Running[j - 1].Depth > Running[j].Depth; j--)
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
        }

        return Running;
    }

    internal static void DrawAll(DrawList list)
    {
        foreach (var camera in ByDepth())
            StagePainter.Paint(camera, list);
    }

    /// <summary>The object is shown by the camera that shows its parent.</summary>
    internal static bool SharesStage(SceneObject member) => member is { IsActive: true, StageCameras: 0 };

    internal bool IsUnderModal()
    {
        foreach (var other in Running)
        {
            if (other.IsModal && other.Depth > Depth)
                return true;
        }

        return false;
    }

    internal List<SceneObject> StageRoots()
    {
        stageRoots.Clear();
        if (Stage is { } stage)
        {
            stageRoots.Add(stage);
            return stageRoots;
        }

        foreach (var scene in EngineScenes.Loaded)
        {
            foreach (var root in scene.RootList)
            {
                if (SharesStage(root))
                    stageRoots.Add(root);
            }
        }

        return stageRoots;
    }
}
