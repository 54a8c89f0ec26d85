public static partial class Scene
{
    /// <summary>An entry of the popup stack, with the popups that wait to take its place.</summary>
    private sealed class PopupItem(SceneObject popup, object? param, Action<object?>? callback)
    {
        public readonly SceneObject popup = popup;
        public readonly object? param = param;
        public readonly Action<object?>? callback = callback;
        public Queue<PopupItem> queue = [];
        public bool hasShown;

        /// <summary>The first follower, which takes over the others; null when none waits.</summary>
        public PopupItem? Next()
        {
            if (queue.TryDequeue(out var follower))
                follower.queue = queue;
            return follower;
        }
    }
}
