namespace TesselModule.StoreUpdate;

public static class StoreUpdateChecker
{
    public static StoreUpdateHelper? Instance { get; private set; }

    /// <summary>Answers once, with true when the update is to be offered now: at most once a day.</summary>
    public static void IsStoreUpdated(Action<bool> result)
    {
        if (Instance is not { IsDestroyed: false })
            Instance = SceneObject.Create("StoreUpdate").Add<StoreUpdateHelper>();
        Instance.RunChecker(result);
    }
}
