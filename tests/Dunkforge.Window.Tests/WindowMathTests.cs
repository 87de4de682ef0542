/*
 * Checks the window layer's small calculations and conversions, mostly as tables of inputs and
 * expected results. They cover fitting the picture and the window to a size, turning keyboard
 * codes and gamepad state into game keys, converting sound samples and colours, building the
 * command that opens an address, and finding a display. The tests call the functions directly and
 * open no window, so each stands alone.
 */
using System.Numerics;
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Dunkforge.Window.Tests;

public class WindowMathTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale. For 1600 × 1200 that is 1600/1920, about
    /// 0.833, not 1200/1080; the picture is then 900 high and (1200 - 900) / 2 = 150 goes above it.
    /// </summary>
    [Theory]
    // window W, H → expected offset X, Y and scale of a 1920 × 1080 picture
    [InlineData(1280, 720, 0, 0, 2f / 3f)]
    [InlineData(1920, 1080, 0, 0, 1f)]
    [InlineData(1600, 1200, 0, 150, 1600f / 1920f)]   // bars above and below
    [InlineData(2560, 1080, 320, 0, 1f)]              // bars left and right
    [InlineData(1281, 720, 0, 0, 2f / 3f)]            // an odd pixel left over stays a whole-pixel offset
    public void Letterbox_fits_and_centres_the_picture(int w, int h, float ox, float oy, float scale)
    {
        var lb = Letterbox.Fit(w, h, 1920, 1080);
        Assert.Equal(scale, lb.Scale, 4);
        Assert.Equal(ox, lb.OffsetX);
        Assert.Equal(oy, lb.OffsetY);
        // The margin of 0.01 allows for float rounding in scale times size.
        Assert.True(lb.Width <= w + 0.01f && lb.Height <= h + 0.01f);
    }

    [Fact]
    public void Letterbox_maps_clicks_to_game_pixels_and_ignores_the_bars()
    {
        var lb = Letterbox.Fit(1600, 1200, 1920, 1080);
        // The middle of the window must be the middle of the picture: 800 / 0.833 = 960 and (600 -
        // 150) / 0.833 = 540.
        var centre = lb.ToVirtual(new Vector2(800, 600));
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(540f, centre.Y, 2);
        Assert.False(lb.Contains(new Vector2(800, 100)));   // top bar
        Assert.True(lb.Contains(new Vector2(1, 151)));
        // Going to game pixels and back must return the starting point, which ties the two
        // directions to the same offset and scale.
        var back = lb.ToWindow(lb.ToVirtual(new Vector2(123, 456)));
        Assert.Equal(123f, back.X, 3);
        Assert.Equal(456f, back.Y, 3);
    }

    /// <summary>
    /// A minimised window has size 0 × 0. The scale must stay above zero, because mapping a click
    /// divides by it.
    /// </summary>
    [Fact]
    public void Letterbox_of_a_minimised_window_does_not_divide_by_zero()
    {
        var lb = Letterbox.Fit(0, 0, 1920, 1080);
        Assert.True(lb.Scale > 0);
        Assert.False(float.IsNaN(lb.ToVirtual(new Vector2(5, 5)).X));
    }

    [Fact]
    public void Every_game_key_has_a_keyboard_key()
    {
        // Runs over the key values between None and Count, so a key added to the enum without a
        // pair in KeyMap fails here by name.
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            bool found = false;
            foreach (var (key, _) in KeyMap.Pairs) if (key == k) found = true;
            Assert.True(found, $"no keyboard key drives {k}");
        }
        Assert.Equal(Key.Left, KeyMap.ToKey(Keys.Left));
        Assert.Equal(Key.Backspace, KeyMap.ToKey(Keys.Back));
        // The keypad digit gives the same game key as the digit row, and a key the game doesn't
        // use gives None.
        Assert.Equal(Key.D5, KeyMap.ToKey(Keys.NumPad5));
        Assert.Equal(Key.W, KeyMap.ToKey(Keys.W));
        Assert.Equal(Key.None, KeyMap.ToKey(Keys.PrintScreen));
    }

    /// <summary>
    /// Keys that produce a character arrive as that character's code. The others arrive as bit 30
    /// plus a scan code, as SDL numbers them, so (1 &lt;&lt; 30) + 80 is the left arrow.
    /// </summary>
    [Theory]
    [InlineData('a', Key.A)]
    [InlineData('z', Key.Z)]
    [InlineData('7', Key.D7)]
    [InlineData(13, Key.Enter)]
    [InlineData(32, Key.Space)]
    [InlineData(27, Key.Escape)]
    [InlineData((1 << 30) + 80, Key.Left)]
    [InlineData((1 << 30) + 82, Key.Up)]
    [InlineData((1 << 30) + 69, Key.F12)]
    [InlineData((1 << 30) + 93, Key.D5)]   // keypad 5
    [InlineData((1 << 30) + 226, Key.LeftAlt)]
    [InlineData('A', Key.None)]             // key codes are lower case; capitals never arrive
    [InlineData((1 << 30) + 70, Key.None)]  // print screen
    public void Window_key_codes_map_to_game_keys(int code, Key expected)
    {
        Assert.Equal(expected, InputLatch.FromKeyCode(code));
    }

    /// <summary>
    /// A stick at 0.6 counts as a direction and one at 0.3 does not, so the dead zone must end
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, false, false, false, Key.Left)]
    [InlineData(0.6f, false, false, false, Key.Right)]
    [InlineData(-0.3f, false, false, false, Key.None)]   // a resting stick's drift is not a direction
    [InlineData(0f, true, false, false, Key.Left)]
    [InlineData(0f, false, true, false, Key.Right)]
    [InlineData(0f, false, false, true, Key.Space)]
    [InlineData(0f, false, false, false, Key.Up, true)]     // the d-pad's up and down move the menus' focus
    [InlineData(0f, false, false, false, Key.Down, false, true)]
    public void Gamepad_drives_player_one_keys(float stickX, bool dpadLeft, bool dpadRight, bool a, Key expected, bool dpadUp = false, bool dpadDown = false)
    {
        var pad = new GamePadInput(true, new Vector2(stickX, 0), a, false, false, false, false, false, dpadLeft, dpadRight, dpadUp, dpadDown);
        var keys = new bool[(int)Key.Count];
        GamePadInput.ApplyToKeys(pad, keys);
        // Checks the whole key array, so an extra key pressed is a failure too. When None is
        // expected no index matches, and each key must be up.
        for (var k = Key.None + 1; k < Key.Count; k++) Assert.Equal(k == expected, keys[(int)k]);
        Assert.Equal(a, pad.Button(PadButton.A));
    }

    /// <summary>
    /// Up and down must press the arrow keys alone, with the stick centred.
    /// </summary>
    [Theory]
    [InlineData(true, false, Key.Up)]
    [InlineData(false, true, Key.Down)]
    public void The_dpad_moves_through_menus_as_the_arrows_do(bool up, bool down, Key expected)
    {
        var pad = new GamePadInput(true, Vector2.Zero, false, false, false, false, false, false, false, false, up, down);
        var keys = new bool[(int)Key.Count];
        GamePadInput.ApplyToKeys(pad, keys);
        for (var k = Key.None + 1; k < Key.Count; k++) Assert.Equal(k == expected, keys[(int)k]);
    }

    /// <summary>
    /// A default GamePadInput has its connected flag off, the state of an absent pad.
    /// </summary>
    [Fact]
    public void A_disconnected_gamepad_presses_nothing()
    {
        var keys = new bool[(int)Key.Count];
        GamePadInput.ApplyToKeys(default, keys);
        Assert.DoesNotContain(true, keys);
    }

    [Fact]
    public void Pcm16_is_little_endian_clamped_and_silent_for_nan()
    {
        float[] samples = { 0f, 1f, -1f, 2f, -3f, float.NaN, 0.5f };
        var bytes = new byte[samples.Length * 2];
        PcmConvert.ToPcm16(samples, bytes);
        // Puts the low byte first, then the high byte. The shift binds tighter than the |, and the
        // cast to short brings back the sign.
        short At(int i) => (short)(bytes[i * 2] | bytes[i * 2 + 1] << 8);
        // Values beyond ±1 are clamped, so 2 gives 32767 and -3 gives -32767. NaN becomes 0, and
        // 0.5 × 32767 = 16383.5 rounds to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 0, 16384 }, Enumerable.Range(0, samples.Length).Select(At).ToArray());
    }

    [Fact]
    public void Upload_premultiplies_straight_alpha()
    {
        // Three RGBA pixels. In the first, 255 × 128 / 255 = 128 and 128 × 128 / 255 is about 64;
        // the opaque one stays as it is, and the fully transparent one loses its colour.
        byte[] straight = { 255, 128, 0, 128, 10, 20, 30, 255, 200, 200, 200, 0 };
        var pre = new byte[straight.Length];
        DrawListRenderer.Premultiply(straight, pre);
        Assert.Equal(new byte[] { 128, 64, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0 }, pre);
        var c = DrawListRenderer.Premultiplied(new Rgba(1f, 0.5f, 0f, 0.5f));
        // Half of 255 is 127.5, so the range accepts rounding either way.
        Assert.InRange(c.R, 127, 128);
        Assert.InRange(c.G, 63, 64);
        Assert.Equal(0, c.B);
        Assert.InRange(c.A, 127, 128);
    }

    /// <summary>
    /// The addresses hold spaces, a semicolon and $( ), which a shell would split or run. They must
    /// arrive whole as a single argument. The test reads the start info and does not launch it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?x=1;rm -rf ~")]
    [InlineData("mailto:help@example.org?subject=$(reboot)")]
    public void The_opener_gets_the_address_as_one_argument_without_a_shell(string url)
    {
        var psi = DesktopServices.OpenerCommand(url);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { url }, psi.ArgumentList.ToArray());
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", psi.FileName);
    }

    [Theory]
    [InlineData("1", "", false)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":0", null, true)]
    [InlineData(null, null, false)]
    public void Display_is_found_from_the_environment(string? display, string? wayland, bool expected)
    {
        // DISPLAY and WAYLAND_DISPLAY matter on Linux, so elsewhere the test ends here.
        if (!OperatingSystem.IsLinux()) return;
        display = display == "1" ? "" : display;
        // The lookup is passed in as a function, so the result doesn't depend on the machine that
        // runs the test. Either variable alone is enough.
        Assert.Equal(expected, DesktopWindow.HasDisplay(n => n == "DISPLAY" ? display : n == "WAYLAND_DISPLAY" ? wayland : null));
    }

    /// <summary>
    /// The window keeps 16:9 and takes about nine tenths of the tighter side, up to 1280 × 720. For
    /// 1366 × 600 the height decides: 600 × 0.9 = 540, and 540 × 16 / 9 = 960.
    /// </summary>
    [Theory]
    // monitor W, H → the window the game opens in
    [InlineData(1920, 1080, 1280, 720)]    // room to spare: the usual size
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1152, 648)]     // a monitor of the window's own size: shrunk to leave room for the panels
    [InlineData(1024, 768, 920, 518)]      // 4:3 laptop: the width decides
    [InlineData(1366, 600, 960, 540)]      // a short screen: the height decides
    [InlineData(0, 0, 1280, 720)]          // unknown monitor
    public void The_opening_window_fits_the_monitor(int mw, int mh, int w, int h)
    {
        var (ww, wh) = WindowFit.Default(mw, mh);
        Assert.Equal((w, h), (ww, wh));
        // An unknown monitor reports 0 × 0, which no window could fit inside, so that row skips
        // this check.
        if (mw > 0) Assert.True(ww <= mw && wh <= mh);
    }
}
