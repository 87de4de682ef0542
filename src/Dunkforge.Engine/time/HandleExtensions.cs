namespace Dunkforge.Engine;

/// <summary>
/// Routine, tween and invocation handles are values; code that keeps one in a nullable field reads and cancels it as
/// it would a reference (<c>if (shot != null) shot.Cancel()</c>). A missing handle reads done.
/// </summary>
public static class HandleExtensions
{
    extension(Routine? routine)
    {
        /// <summary>True when there is no routine or it has ended.</summary>
        public bool IsDone => routine?.IsDone ?? true;
        /// <summary>Stops the routine, if there is one.</summary>
        public void Cancel() => routine?.Cancel();
    }

    extension(Invocation? invocation)
    {
        /// <summary>True when there is no call or it has ended.</summary>
        public bool IsDone => invocation?.IsDone ?? true;
        /// <summary>Cancels the call, if there is one.</summary>
        public void Cancel() => invocation?.Cancel();
    }

    extension(Tween? tween)
    {
        /// <summary>True when there is no tween or it has ended.</summary>
        public bool IsDone => tween?.IsDone ?? true;
        /// <summary>The animated object while the tween runs, else null.</summary>
        public SceneObject? Target => tween?.Target;
        /// <summary>Stops the tween, if there is one.</summary>
        public void Cancel() => tween?.Cancel();
    }
}
