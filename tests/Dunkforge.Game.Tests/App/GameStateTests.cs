/*
 * Checks that static game state such as Stats and TabChanger belongs to a host and not to the
 * process. Booting a host makes it the current one for the calling thread, Build switches to its
 * own host for the length of the callback, and a new thread starts with none. The tests write the
 * statics under one host and read them under another, so the order of boots and writes decides
 * which game a value lands in.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class GameStateTests
{
    /// <summary>
    /// Leaves the new host current on the calling thread, so statics written after the call land in
    /// it. Call it on the thread that is to use the game.
    /// </summary>
    static GameHost Booted()
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false, Headless = true });
        GameApp.Boot(host);
        return host;
    }

    [Fact]
    public void Two_hosts_on_one_thread_each_see_their_own_game_while_they_run()
    {
        var a = Booted();
        var b = Booted();
        Assert.Same(b, GameApp.Host);
        Stats.numShots = 7;
        TabChanger.currentTabNum = 3;
        TournamentView.showCashAnim = true;

        // Shots at -1 and cash at true differ from the fresh values expected below, so a callback
        // that never ran cannot pass.
        int shotsInA = -1, tabInA = -1;
        bool cashInA = true;
        GameHost? hostInA = null;
        a.Build(() => { hostInA = GameApp.Host; shotsInA = Stats.numShots; tabInA = TabChanger.currentTabNum; cashInA = TournamentView.showCashAnim; });
        Assert.Same(a, hostInA);
        Assert.Equal((0, TabChanger.TAB_NOT_SET, false), (shotsInA, tabInA, cashInA));
        // Outside a's build, b (booted last on this thread) answers again, its values kept.
        Assert.Equal((7, 3, true), (Stats.numShots, TabChanger.currentTabNum, TournamentView.showCashAnim));
    }

    [Fact]
    public void Hosts_on_other_threads_never_see_this_game()
    {
        Booted();
        Stats.p1Score = 11;
        GameSounds.instance = null;
        var seen = new int[4];
        var bootedBefore = new bool[4];
        // Every thread writes its score before any reads one back, so all four games are alive at once.
        using var allWritten = new Barrier(4);
        var threads = Enumerable.Range(0, 4).Select(i => new Thread(() =>
        {
            // Has to be read before Booted, which would make it true. All four must be false
            // although the test's own thread has a game.
            bootedBefore[i] = GameApp.IsBooted;
            Booted();
            Stats.p1Score = 100 + i;
            allWritten.SignalAndWait();
            seen[i] = Stats.p1Score;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(new bool[4], bootedBefore);
        Assert.Equal(new[] { 100, 101, 102, 103 }, seen);
        Assert.Equal(11, Stats.p1Score);
    }

    [Fact]
    public void Starting_a_booted_host_from_another_thread_keeps_its_game()
    {
        // A script in the window starts the game from the script's thread.
        var host = Booted();
        var state = GameApp.State;
        // An exception on the other thread would not reach the test by itself, so it is caught
        // there and checked after the join.
        Exception? failure = null;
        var t = new Thread(() => { try { GameApp.Start(host); } catch (Exception e) { failure = e; } });
        t.Start();
        t.Join();
        Assert.Null(failure);
        Assert.Same(state, host.AppState);
        Assert.Equal(GameApp.OpeningScene, host.Scenes.Current);
    }

    [Fact]
    public void A_new_boot_starts_the_game_state_afresh()
    {
        var host = Booted();
        Stats.numMakes = 4;
        NextArenaButton.num = 9;
        // Kept to show that booting the same host again replaces the state object itself.
        var before = GameApp.State;
        GameApp.Boot(host);
        Assert.NotSame(before, GameApp.State);
        Assert.Equal((0, 0), (Stats.numMakes, NextArenaButton.num));
    }
}
