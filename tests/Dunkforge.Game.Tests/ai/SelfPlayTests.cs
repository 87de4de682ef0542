/*
 * Runs whole matches between two computers and checks what comes out of them. The simulation tests
 * go through MatchSimulation, either Play for one match or Run for a series with a summary line,
 * and read the result fields and their JSON. The demo tests boot a host, begin DemoMode from a
 * menu or welcome scene, step frames, then tap a key. They compare the store, the session flags
 * and the scene before, during and after, because the demo works on its own store and has to hand
 * the player's back.
 */
using System.Text.Json;
using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.Computer;

/// <summary>The computer playing itself: the simulation's matches and the window's demo.</summary>
public class SelfPlayTests
{
    [Fact]
    public void A_simulated_match_is_played_to_its_end_by_both_computers_and_reported_in_one_line()
    {
        var m = MatchSimulation.Play(0, 5, 40, 2);
        Assert.Empty(m.exceptions);
        Assert.False(m.stalled);
        // The winner can pass 11 on its last basket: a three made from 10 ends the match on 13.
        Assert.InRange(Math.Max(m.p1Score, m.p2Score), 11, 13);
        Assert.NotEqual(m.p1Score, m.p2Score);
        Assert.True(m.seconds > 0);
        // Slot 1 holds the three-pointers and the other slots count two each, so makes of 2, 1, 1,
        // 0 give 2 * 3 + 3 * 1 = 9 points.
        int points = 2 * (m.makes[0] + m.makes[2] + m.makes[3]) + 3 * m.makes[1];
        Assert.Equal(m.p1Score + m.p2Score, points);
        for (int k = 0; k < 4; k++) Assert.True(m.makes[k] <= m.attempts[k]);
        var line = JsonDocument.Parse(m.ToJson()).RootElement;
        Assert.Equal(5, line.GetProperty("seed").GetInt32());
        Assert.Equal(m.makes[1], line.GetProperty("baskets").GetProperty("three").GetInt32());
        Assert.Equal(0, line.GetProperty("exceptions").GetArrayLength());
    }

    [Fact]
    public void A_steady_P1_keeps_its_one_level_whatever_the_score_and_plays_a_whole_match()
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false, Headless = true });
        GameApp.Boot(host);
        var steady = host.CreateObject("steady").AddComponent<SteadyComputer>(g => g.level = 30);
        // Level, far ahead, far behind and nearly over, across both halves: scores that could
        // tempt an adaptive computer to change its level or give up.
        foreach (var (mine, theirs, half) in new[] { (0, 0, 1), (10, 1, 1), (1, 10, 2), (9, 9, 2) })
        {
            steady.SetComputerAttributes(theirs, mine, 11, false, half);
            Assert.Equal((30, 30), (steady.GetOffenseLevel(), steady.GetDefenseLevel()));
            Assert.True(steady.CanWin());
            Assert.False(steady.NoWayPhysicallyPossibleToWin() || steady.ShouldWin() || steady.IsDefeatUlvoOffense() || steady.IsDefeatUlvoDefense() || steady.NeverShoot());
        }

        var m = MatchSimulation.Play(0, 5, 20, 2, p1Skill: 30);
        Assert.Empty(m.exceptions);
        Assert.False(m.stalled);
        Assert.InRange(Math.Max(m.p1Score, m.p2Score), 11, 13);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_also_as_one_line_of_a_longer_run()
    {
        var a = MatchSimulation.Play(0, 9, 0, 1);
        var b = MatchSimulation.Play(0, 9, 0, 1);
        Assert.Equal(a.ToJson(), b.ToJson());

        // Three matches from seed 7 use seeds 7, 8 and 9, and a summary follows as the fourth
        // line. So run[2] must equal match 2 played alone with seed 9.
        var run = MatchSimulation.Run(3, 7, 20, 2, () => 0, p1Skill: 30).ToList();
        Assert.Equal(4, run.Count);
        Assert.Equal(MatchSimulation.Play(2, 9, 20, 2, 30).ToJson(), run[2]);
        var summary = JsonDocument.Parse(run[3]).RootElement.GetProperty("summary");
        Assert.Equal(30, summary.GetProperty("p1Skill").GetInt32());
        // Every match ends in exactly one of these three counts, so together they make up the
        // run's three matches.
        Assert.Equal(3, summary.GetProperty("p1Wins").GetInt32() + summary.GetProperty("p2Wins").GetInt32() + summary.GetProperty("stalls").GetInt32());
    }

    [Fact]
    public void Matches_played_at_once_on_several_hosts_give_the_lines_of_one_job_in_seed_order()
    {
        // The speedup field is cut out of each line, so that everything else must agree whatever
        // the number of jobs.
        static List<string> Lines(int jobs) => MatchSimulation.Run(5, 11, 20, 2, () => 1, jobs: jobs)
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, "\"speedup\":[^,]*,", "")).ToList();
        var one = Lines(1);
        Assert.Equal(6, one.Count);
        Assert.Equal(one, Lines(3));
        // Eight jobs for five matches also covers having more workers than work.
        Assert.Equal(one, Lines(8));
    }

    [Fact]
    public void A_play_in_which_no_shot_can_leave_a_hand_is_reported_as_stalled_with_the_court_as_it_stood()
    {
        // The callback gets the live court and switches off both shooters, so the ball can never
        // be shot and the match can't progress.
        var m = MatchSimulation.Play(0, 5, 0, 1, null, live => { live.pc1.shooter!.Enabled = false; live.pc2.shooter!.Enabled = false; });
        Assert.True(m.stalled, m.ToJson());
        Assert.Equal((0, 0), (m.p1Score, m.p2Score));
        Assert.Contains("P1 x", m.stallState);
        Assert.Contains("\"stalled\":true", m.ToJson());
    }

    [Fact]
    public void The_demo_plays_on_a_copy_of_the_save_and_a_key_brings_the_menu_back()
    {
        using var hh = TestGame.InMenu();
        hh.Frames(2);
        var player = hh.Host.Store;
        player.Commit();
        var before = player.Snapshot().ToList();
        DemoMode.Begin(hh.Host);
        int scored = 0;
        // The first basket of a demo between two computers can take a minute or more of play.
        for (int i = 0; i < 180 * 60 && scored == 0; i++)
        {
            hh.Frames(1);
            // There is no controller until the match scene has loaded; until then the score stays
            // 0 and the loop goes on.
            var gc = hh.Host.FindComponent<GameController>();
            if (gc != null) scored = gc.P1Score + gc.P2Score;
        }
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
        Assert.True(scored > 0);
        // Identity matters here: the demo must run on another store object, and the very same
        // player store must be back afterwards.
        Assert.NotSame(player, hh.Host.Store);
        Assert.Equal(before, player.Snapshot().ToList());
        hh.Host.Input.TapKey(Key.Space);
        hh.Frames(3);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.Same(player, hh.Host.Store);
        Assert.False(DemoMode.Running);
    }

    [Fact]
    public void A_demo_begun_on_a_new_players_welcome_goes_back_to_it_on_Escape_with_the_tutorial_still_to_come()
    {
        using var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        hh.Start();
        // Steps until the welcome scene appears, giving up after 600 frames so a failed launch
        // can't hang the test.
        for (int i = 0; i < 600 && hh.Host.Scenes.Current != "FirstLaunchIntro"; i++) hh.Frames(1);
        Assert.True(SessionVars.instance!.goToTutorial);
        DemoMode.Begin(hh.Host);
        hh.Frames(30);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
        // The flag is read through SessionVars.instance each time: off during the demo, and on
        // again once the demo has ended.
        Assert.False(SessionVars.instance!.goToTutorial);
        // The home side is named on the demo's copy only.
        Assert.Equal(Localization.Get(DemoMode.TEXT_TEAM), hh.Host.Store.GetString(TeamDetails.TEAM_NAME_KEY));
        // Escape would pause a match; in the demo it only ends the demo.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(DemoMode.Running);
        Assert.Equal("FirstLaunchIntro", hh.Host.Scenes.Current);
        Assert.True(SessionVars.instance!.goToTutorial);
        Assert.Equal("", hh.Host.Store.GetString(TeamDetails.TEAM_NAME_KEY));
    }
}
