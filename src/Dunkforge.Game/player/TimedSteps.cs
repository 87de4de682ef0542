namespace Dunkforge.Game;

/// <summary>
/// A short numbered sequence timed by the frame (step n, seconds in it), for the few multi-step moves that run
/// on every play: unlike a routine it allocates nothing. Step 0 means idle.
/// </summary>
public struct TimedSteps
{
    public int Step { get; private set; }
    public float Elapsed { get; private set; }

    public void Start(int step) { Step = step; Elapsed = 0; }
    public void Next() { Step++; Elapsed = 0; }
    public void Stop() { Step = 0; Elapsed = 0; }

    /// <summary>Adds a frame's time and returns the current step (0 when idle).</summary>
    public int Advance(float dt)
    {
        if (Step != 0) Elapsed += dt;
        return Step;
    }
}
