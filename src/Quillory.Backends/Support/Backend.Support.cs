/*
 * Creates a LocalHelpshift on first read, unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IHelpshift Helpshift { get => field ??= new LocalHelpshift(); set; }
}
