namespace Quillory.Engine;

/// <summary>The settings that every kind of tween has. Each returns the tween, so that they chain.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>A text, a number or any object by which <see cref="Tweens"/> can kill or complete it.</summary>
        public T WithId(object? id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>The thing it animates, which selects it just as its id does.</summary>
        public T WithTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Ends it, without callbacks, once this object or component has been destroyed.</summary>
        public T BoundTo(Entity owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Waits once, before the first pass.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays it so many times in all; a negative count (<see cref="Tween.Endless"/>) never ends.</summary>
        public T Looped(int passes, LoopMode mode = LoopMode.Restart)
        {
            tween.Passes = passes == 0 ? 1 : passes;
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>Plays on whatever the time scale is.</summary>
        public T InRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Adds a callback for its first frame, after the delay.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Adds a callback for its end. Inside a looping sequence it runs on every forward pass.</summary>
        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
