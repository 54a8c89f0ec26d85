/*
 * Instantiates the ModuleContext template once and holds the result for the rest of the run;
 * Platform.Init calls Init, and Platform.Holder reads it back.
 */
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>Makes and keeps the one object that carries the modules' components.</summary>
public static class Module
{
    public const string ModuleCntx = "ModuleContext";

    private static SceneObject? _holder;

    public static SceneObject? Holder
    {
        get
        {
            Debugger.Assert(_holder is not null, "Module.Holder : the module is not initialised");
            return _holder;
        }
    }

    public static void Init()
    {
        // A second call keeps the first holder, so references to it stay valid.
        if (_holder is not null)
        {
            EngineLog.Warning("Module.Init : the module is initialised twice.");
            return;
        }

        // Leaves _holder null on failure, so a later Init may try again.
        if (Template.Find(ModuleCntx) is not { } template)
        {
            EngineLog.Error($"Module.Init : the template {ModuleCntx} was not found among the resources.");
            return;
        }

        _holder = template.Instantiate().Keep();
        _holder.Name = "__CorvellePlatform__";
    }
}
