/*
 * Create keeps each template it finds, so later calls for that name skip the search, and returns
 * the requested component of a new instance, or null after logging an error.
 */
using Corvelle.Diagnostics;

/// <summary>Makes widgets by their handler's type: a <c>ClockHandler</c> from the template "widgets/Clock".</summary>
public static class Widget
{
    private const string Folder = "widgets/";

    /// <summary>
    /// Keyed by the short type name, so types that differ only in namespace share a template.
    /// </summary>
    private static readonly Dictionary<string, Template> resourceCache = [];

    public static T? Create<T>() where T : class
    {
        var name = typeof(T).Name.Replace("Handler", "");
        if ((resourceCache.GetValueOrDefault(name) ?? Template.Find(Folder + name)) is not { } template)
        {
            Debugger.Error($"Widget.Create : there is no template '{Folder}{name}'");
            return null;
        }

        resourceCache[name] = template;
        var made = template.Instantiate().At(0, 0).Turned(0);
        if (made.Get<T>() is { } widget)
            return widget;

        // Without this the useless instance would stay behind.
        made.Destroy();
        Debugger.Error("Widget.Create Fail : " + typeof(T).FullName);
        return null;
    }
}
