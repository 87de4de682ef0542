/*
 * Feeds scripted touches and keys to the on-screen move and jump controls and checks what they
 * send on to a player. Controls starts a live court and puts a Recorder in the player's place on
 * both buttons. Each test then scripts input and steps frames, since the controls act on input
 * only as frames run. Touch positions count down from the top of the window, and a finger keeps
 * its number from Began to Ended.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game.Tests.CourtRules;
using Xunit;

namespace Dunkforge.Game.Tests.PlayerControl;

public class ControlsTests
{
    /// <summary>Records what the controls send, frame by frame.</summary>
    sealed class Recorder : IPlayerControls
    {
        /// <summary>
        /// The direction keeps the last value sent, while presses and releases are counted over all
        /// frames.
        /// </summary>
        public float move; public int downs, ups;
        public void SetMove(float m) => move = m;
        /// <summary>
        /// Only true is counted, so a finger held for several frames must still give a single
        /// press.
        /// </summary>
        public void SetJumpButtonDown(bool j) { if (j) downs++; }
        public void SetJumpButtonUp(bool j) { if (j) ups++; }
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    static (HeadlessHost hh, Recorder rec, MoveButton move, JumpButton jump) Controls()
    {
        var (hh, _, _) = CourtFixture.Live();
        var rec = new Recorder();
        var move = hh.Host.FindComponent<MoveButton>()!;
        var jump = hh.Host.FindComponent<JumpButton>()!;
        // One recorder serves both buttons, and it is in place before the test's input is
        // scripted.
        move.playerController = rec; jump.playerController = rec;
        return (hh, rec, move, jump);
    }

    [Theory]
    // screen pixels from the top-left of a 1920 × 1080 window
    [InlineData(100, 1000, -1)]
    [InlineData(500, 1000, 1)]
    [InlineData(500, 300, 0)]
    [InlineData(1500, 1000, 0)]
    public void A_finger_on_the_move_zones_sets_the_direction(float x, float y, int dir)
    {
        var (hh, rec, _, _) = Controls();
        using var __ = hh;
        hh.Host.Input.ScriptTouch(1, new Vector2(x, y), TouchPhase.Began);
        hh.Frames(2);
        Assert.Equal(dir, rec.move);
    }

    [Theory]
    [InlineData(1500, 900, 1)]
    [InlineData(1500, 330, 1)]
    [InlineData(1500, 320, 0)] // the top 30 % holds the pause and timeout buttons
    [InlineData(700, 900, 0)]
    public void The_jump_zone_presses_only_in_its_area(float x, float y, int presses)
    {
        var (hh, rec, _, _) = Controls();
        using var __ = hh;
        // 30 % of 1080 is 324, so y = 320 falls in the top strip and y = 330 just below it.
        hh.Host.Input.ScriptTouch(2, new Vector2(x, y), TouchPhase.Began);
        hh.Frames(2);
        Assert.Equal(presses, rec.downs);
    }

    [Fact]
    public void A_finger_that_slides_off_the_jump_zone_still_releases_when_it_lifts()
    {
        var (hh, rec, _, _) = Controls();
        using var __ = hh;
        var input = hh.Host.Input;
        input.ScriptTouch(3, new Vector2(1500, 900), TouchPhase.Began);
        hh.Frames(1);
        // A press could not start here, but the release belongs to the finger that pressed, so it
        // must still be sent or the jump would stay held.
        input.ScriptTouch(3, new Vector2(1500, 100), TouchPhase.Moved); // into the top strip
        hh.Frames(1);
        input.ScriptTouch(3, new Vector2(1500, 100), TouchPhase.Ended);
        hh.Frames(1);
        Assert.Equal((1, 1), (rec.downs, rec.ups));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_count_as_both()
    {
        var (hh, rec, _, _) = Controls();
        using var __ = hh;
        var input = hh.Host.Input;
        input.ScriptTouch(4, new Vector2(1500, 900), TouchPhase.Began);
        // Both phases are queued before a frame runs. Reading only whether the finger is down now
        // would miss the tap altogether.
        input.ScriptTouch(4, new Vector2(1500, 900), TouchPhase.Ended);
        hh.Frames(1);
        Assert.Equal((1, 1), (rec.downs, rec.ups));
    }

    [Fact]
    public void While_a_timeout_screen_is_up_the_jump_does_nothing_but_the_direction_is_read()
    {
        var (hh, rec, _, jump) = Controls();
        using var __ = hh;
        // Stands in for the match's own answer, so no real timeout screen has to be opened.
        jump.showingMsg = () => true;
        hh.Host.Input.SetKey(Key.Space, true);
        hh.Host.Input.SetKey(Key.Left, true);
        hh.Frames(2);
        Assert.Equal((0, -1f), (rec.downs, rec.move));
    }

    [Fact]
    public void Lifting_far_above_the_landing_asks_for_the_swipe_hint_once()
    {
        var (hh, _, _, jump) = Controls();
        using var __ = hh;
        int swipes = 0;
        jump.userSwipedUp = () => swipes++;
        var input = hh.Host.Input;
        input.ScriptTouch(5, new Vector2(1500, 1000), TouchPhase.Began); // 80 px from the bottom
        hh.Frames(1);
        input.ScriptTouch(5, new Vector2(1500, 500), TouchPhase.Moved);
        hh.Frames(1);
        // The rise is measured from where the finger landed: 580 - 80 = 500, against a limit of
        // 378.
        input.ScriptTouch(5, new Vector2(1500, 500), TouchPhase.Ended); // 580 px from the bottom: 500 > 0.35 × 1080
        hh.Frames(1);
        // The finger was already past the limit while moving, yet the hint is asked for just once.
        Assert.Equal(1, swipes);
    }

    [Fact]
    public void The_two_player_layout_feeds_each_person_from_their_half_and_keys()
    {
        var (hh, _, _) = CourtFixture.Live();
        using var __ = hh;
        var r1 = new Recorder(); var r2 = new Recorder();
        var canvas = hh.Host.Find("Canvas")!;
        MoveButton? move = null; JumpButton? jump = null;
        hh.Host.Build(() => (move, jump, _) = GameControlsBuilder.Build(hh.Host, canvas, r1, r2, twoPlayerMode: true));
        // The live court already has its own pair of buttons; they are switched off so that only
        // the new pair reads the input.
        hh.Host.FindComponents<MoveButton>().Where(m => m != move).ToList().ForEach(m => m.Enabled = false);
        hh.Host.FindComponents<JumpButton>().Where(j => j != jump).ToList().ForEach(j => j.Enabled = false);
        var input = hh.Host.Input;
        // The two halves are mirrored: P2's move zones lie near the bottom right, P1's near the
        // top left, and each finger reaches only its own player.
        input.ScriptTouch(1, new Vector2(1500, 950), TouchPhase.Began); // right half, 130 from the bottom: P2 −1
        input.ScriptTouch(2, new Vector2(200, 100), TouchPhase.Began);  // left half, 980 from the bottom: P1 −1
        input.SetKey(Key.W, true);
        hh.Frames(2);
        // W is P2's jump key, so P1 records no press, and neither finger on a move zone counts as
        // a jump.
        Assert.Equal((-1f, -1f, 1, 0), (r1.move, r2.move, r2.downs, r1.downs));
    }
}
