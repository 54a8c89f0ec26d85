/*
 * Finds the marked static methods of an assembly by reflection and hands each to the registry for
 * its kind. Templates, assets and scenes go into static tables elsewhere, while load hooks stay in
 * this object's list. Launch then runs the hooks phase by phase around the first scene's load.
 */
using System.Reflection;

namespace Quillory.Engine;

/// <summary>The templates, assets, engine scenes and load hooks that an assembly declares.</summary>
public sealed class GameModule
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(LoadPhase Phase, MethodInfo Method)> hooks = [];

    /// <summary>Registers all that the assembly declares; nothing is built or run yet.</summary>
    public GameModule(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
        {
            foreach (var method in type.GetMethods(Statics))
            {
                // IsDefined also matches attributes derived from the base, and skips unmarked
                // methods without building any attribute.
                if (!method.IsDefined(typeof(DeclarationAttribute), inherit: false))
                    continue;
                foreach (var declaration in method.GetCustomAttributes<DeclarationAttribute>())
                    Register(declaration, method);
            }
        }

        // Makes the order of hooks independent of reflection's. Hooks of one type compare equal,
        // and the sort is not stable, so their order among themselves must not matter.
        hooks.Sort((a, b) => string.CompareOrdinal(a.Method.DeclaringType!.FullName, b.Method.DeclaringType!.FullName));
    }

    /// <summary>Runs the hooks of each phase around the load of the first scene, which takes a frame.</summary>
    public void Launch(string firstScene)
    {
        RunHooks(LoadPhase.BeforeSplash);
        RunHooks(LoadPhase.BeforeFirstScene);
        // Subscribed before the load so that the event cannot be missed; the handler removes
        // itself, so later scenes do not run the hooks again.
        EngineScenes.SceneLoaded += OnFirstScene;
        EngineScenes.Load(firstScene);

        void OnFirstScene(EngineScene scene)
        {
            EngineScenes.SceneLoaded -= OnFirstScene;
            RunHooks(LoadPhase.AfterFirstScene);
        }
    }

    public void RunHooks(LoadPhase phase)
    {
        foreach (var hook in hooks)
        {
            if (hook.Phase == phase)
                EngineLog.Guard(hook.Method.CreateDelegate<Action>());
        }
    }

    private void Register(DeclarationAttribute declaration, MethodInfo method)
    {
        switch (declaration)
        {
            case LoadHookAttribute hook:
                hooks.Add((hook.Phase, method));
                break;
            case TemplateAttribute template:
                // Bound only when a copy is built, so a wrong signature shows up then; a scene's
                // method is bound at registration.
                Template.Register(template.Name, () => method.CreateDelegate<Func<SceneObject>>()());
                break;
            case AssetAttribute asset:
                Resources.Register(asset.Name, () => method.CreateDelegate<Func<object>>()());
                break;
            case EngineSceneAttribute scene:
                EngineScenes.Register(scene.Name, method.CreateDelegate<Func<IEnumerable<SceneObject>>>());
                break;
        }
    }
}
