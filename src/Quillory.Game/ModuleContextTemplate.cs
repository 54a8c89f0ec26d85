using Corvelle;

/// <summary>Carries the modules' components for the whole run. They wake in the order given here.</summary>
public static class ModuleContextTemplate
{
    [Template(Module.ModuleCntx)]
    public static SceneObject Build() =>
        new SceneObject(Module.ModuleCntx).With(
            new PlatformContext
            {
                appID = App.ProductName,
                appDisplayName = App.ProductName,
                storeKey = App.Identifier,
                revision = "1",
                sharedRevision = "1",
            },
            new AppsFlyerManager(),
            ShopCatalogue.CreateContext());
}
