namespace Dunkforge.Game;

/// <summary>
/// Recipes for every sound effect and background loop of the game, each made from its own fixed seed.
/// A recipe returns mono samples at <see cref="Dsp.Rate"/>; <see cref="ClipBank"/> turns them into clips.
/// Effects are mixed to a peak of about −6 dBFS (loops lower), so the louder playback volumes still have room.
/// </summary>
internal static class EffectSynth
{
    /// <summary>Peak level of a one-shot effect: leaves 6 dB for volumes up to 2 before the master bus.</summary>
    const float EffectPeak = 0.5f;

    public static readonly (string name, Func<float[]> make)[] Effects =
    [
        ("light_click", LightClick), ("light_click_2", LightClick2), ("coin_glow", CoinGlow), ("coin_glow_2", CoinGlow2),
        ("ended_chime", EndedChime), ("applause", Applause), ("pop", Pop), ("swoosh", Swoosh), ("tap", Tap),
        ("break_tackle", BreakTackle), ("select", Select), ("unselect", Unselect), ("ball_dribble", BallDribble),
        ("bball_buzzer", Buzzer), ("rattling_hinge", RattlingHinge), ("pinball_beep", PinballBeep),
        ("chime_shimmer", ChimeShimmer), ("whistle_02", Whistle), ("crowd_boo_01", CrowdBoo),
        ("crowd_long_cheer_01", CrowdCheer), ("quick_applause", QuickApplause), ("air_pump", AirPump), ("dunk", Dunk),
        ("ascend_chime_low", AscendChimeLow), ("ascend_chime_bright", AscendChimeBright),
        ("ascend_chime_bright_2", AscendChimeBright2), ("one_dribble", OneDribble), ("three_dribbles", ThreeDribbles),
        ("catch_ball", CatchBall), ("sniff_02", Sniff), ("gulp", Gulp), ("thump_on_floor", ThumpOnFloor),
        ("thump_on_floor_2", ThumpOnFloor2), ("whoose_tennis_hit", WhooseTennisHit), ("whoose_tennis_hit_2", WhooseTennisHit2),
        ("whoose_tennis_racket", WhooseTennisRacket), ("slap_deeper", SlapDeeper), ("whoose_low", WhooseLow),
        ("whoose_low_2", WhooseLow2), ("whoose_sharp_whip", WhooseSharpWhip), ("chime_2_beeps", Chime2Beeps),
        ("chime_2_beeps_2", Chime2Beeps2), ("trumpet_chime_2", TrumpetChime2), ("trumpet_chime_3", TrumpetChime3),
        ("tap_2", Tap2),
    ];

    /// <summary>The match's background loops; both repeat without a seam.</summary>
    public static readonly (string name, Func<float[]> make)[] Loops =
    [
        ("crowd_loop", CrowdLoop), ("floor_squeaks", FloorSqueaks),
    ];

    static float[] Done(float[] s, float peak = EffectPeak)
    {
        Dsp.FadeEdges(s);
        Dsp.NormalizePeak(s, peak);
        return s;
    }

    // ------------------------------------------------------------------ UI

    static float[] LightClick()
    {
        var s = Dsp.Buffer(0.05f); var r = new Noise(101);
        Dsp.NoiseBurst(s, 0, 0.03f, 1f, 0.0025f, ref r, 3200f, 1.5f);
        Dsp.Tone(s, 0, 0.03f, 2100f, 1900f, 0.5f, 0.004f, 0.0003f);
        return Done(s, 0.45f);
    }

    static float[] LightClick2()
    {
        var s = Dsp.Buffer(0.06f); var r = new Noise(102);
        Dsp.NoiseBurst(s, 0, 0.035f, 0.7f, 0.003f, ref r, 1500f, 1.3f);
        Dsp.Tone(s, 0, 0.04f, 1250f, 1100f, 0.5f, 0.006f, 0.0004f);
        // Played at almost twice the volume: made quieter here so the result matches the other clicks.
        return Done(s, 0.25f);
    }

    static float[] Select()
    {
        var s = Dsp.Buffer(0.12f);
        Dsp.Tone(s, 0, 0.11f, 660f, 990f, 1f, 0.05f, 0.003f, h2: 0.25f, h3: 0.1f);
        return Done(s);
    }

    static float[] Unselect()
    {
        var s = Dsp.Buffer(0.12f);
        Dsp.Tone(s, 0, 0.11f, 990f, 600f, 1f, 0.05f, 0.003f, h2: 0.25f, h3: 0.1f);
        return Done(s);
    }

    static float[] Pop()
    {
        var s = Dsp.Buffer(0.09f); var r = new Noise(103);
        Dsp.Tone(s, 0, 0.06f, 380f, 1300f, 1f, 0.02f, 0.001f);
        Dsp.NoiseBurst(s, 0, 0.01f, 0.3f, 0.002f, ref r, 2500f, 1f);
        return Done(s);
    }

    static float[] Tap()
    {
        var s = Dsp.Buffer(0.08f); var r = new Noise(104);
        Dsp.Tone(s, 0, 0.07f, 900f, 820f, 1f, 0.012f, 0.0005f, h2: 0.2f);
        Dsp.NoiseBurst(s, 0, 0.02f, 0.5f, 0.003f, ref r, 2600f, 1.2f);
        return Done(s);
    }

    static float[] Tap2()
    {
        var s = Dsp.Buffer(0.07f); var r = new Noise(105);
        Dsp.Tone(s, 0, 0.06f, 1250f, 1150f, 1f, 0.009f, 0.0004f);
        Dsp.NoiseBurst(s, 0, 0.015f, 0.4f, 0.0025f, ref r, 3500f, 1.2f);
        return Done(s);
    }

    static float[] PinballBeep()
    {
        var s = Dsp.Buffer(0.22f);
        Square(s, 0f, 0.09f, 1175f, 0.6f);
        Square(s, 0.1f, 0.11f, 1568f, 0.6f);
        // A square wave is dense: kept lower so it sounds as loud as the other effects, not louder.
        return Done(s, 0.25f);
    }

    static float[] Chime2Beeps()
    {
        var s = Dsp.Buffer(0.5f);
        Dsp.Tone(s, 0f, 0.25f, 880f, 880f, 1f, 0.08f, 0.002f, h2: 0.3f);
        Dsp.Tone(s, 0.16f, 0.33f, 1318.5f, 1318.5f, 1f, 0.1f, 0.002f, h2: 0.3f);
        return Done(s);
    }

    static float[] Chime2Beeps2()
    {
        var s = Dsp.Buffer(0.45f);
        Dsp.Tone(s, 0f, 0.2f, 1046.5f, 1046.5f, 1f, 0.06f, 0.002f, h2: 0.2f);
        Dsp.Tone(s, 0.14f, 0.3f, 1046.5f, 1046.5f, 1f, 0.08f, 0.002f, h2: 0.2f);
        return Done(s);
    }

    static void Square(float[] s, float start, float dur, float f, float amp)
    {
        // Band-limited square from its first odd harmonics, so the beep is bright without aliasing.
        for (int k = 1; k <= 7; k += 2)
            Dsp.Tone(s, start, dur, f * k, f * k, amp / k, 1f, 0.002f);
    }

    // ------------------------------------------------------------------ chimes and fanfares

    static float[] CoinGlow()
    {
        var s = Dsp.Buffer(0.8f);
        Dsp.Bell(s, 0f, Dsp.Midi(88), 0.8f, 0.25f);
        Dsp.Bell(s, 0.07f, Dsp.Midi(95), 1f, 0.35f);
        return Done(s);
    }

    static float[] CoinGlow2()
    {
        var s = Dsp.Buffer(0.9f);
        Dsp.Bell(s, 0f, Dsp.Midi(84), 0.7f, 0.2f);
        Dsp.Bell(s, 0.06f, Dsp.Midi(88), 0.8f, 0.22f);
        Dsp.Bell(s, 0.12f, Dsp.Midi(91), 1f, 0.35f);
        return Done(s);
    }

    static float[] EndedChime()
    {
        var s = Dsp.Buffer(1.6f);
        Dsp.Bell(s, 0f, Dsp.Midi(84), 1f, 0.45f);
        Dsp.Bell(s, 0.22f, Dsp.Midi(81), 1f, 0.45f);
        Dsp.Bell(s, 0.44f, Dsp.Midi(77), 1f, 0.7f);
        return Done(s);
    }

    static float[] ChimeShimmer()
    {
        var s = Dsp.Buffer(1.8f); var r = new Noise(106);
        int[] notes = [79, 83, 86, 88, 91, 95, 98, 100];
        for (int k = 0; k < notes.Length; k++)
            Dsp.Bell(s, k * 0.055f + r.Unit() * 0.01f, Dsp.Midi(notes[k]), 0.5f + 0.05f * k, 0.35f + 0.05f * k);
        return Done(s);
    }

    static float[] Arpeggio(int[] notes, float step, float decay, float amp, float tail)
    {
        var s = Dsp.Buffer(step * notes.Length + tail);
        for (int k = 0; k < notes.Length; k++)
        {
            float f = Dsp.Midi(notes[k]);
            // A soft mallet: the fundamental with a little octave, rather than a bell's clang.
            Dsp.Tone(s, k * step, decay * 5f, f, f, amp, decay, 0.003f, h2: 0.25f, h3: 0.05f);
        }
        return s;
    }

    static float[] AscendChimeLow() => Done(Arpeggio([60, 64, 67, 72], 0.09f, 0.22f, 1f, 0.9f));
    static float[] AscendChimeBright() => Done(Arpeggio([84, 88, 91, 96], 0.07f, 0.18f, 1f, 0.8f));
    static float[] AscendChimeBright2() => Done(Arpeggio([79, 83, 86, 91, 95], 0.05f, 0.16f, 1f, 0.7f));

    static void Brass(float[] s, float start, float dur, float note, float amp)
    {
        // A brassy note: harmonics that open up as it swells, with a touch of vibrato.
        float f = Dsp.Midi(note);
        int s0 = Dsp.At(start), n = Dsp.At(dur);
        double ph = 0;
        for (int i = 0; i < n && s0 + i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float env = MathF.Min(1f, t / 0.03f) * MathF.Min(1f, (dur - t) / 0.08f);
            float bright = 0.35f + 0.65f * MathF.Min(1f, t / 0.12f);
            ph += f * (1f + 0.004f * MathF.Sin(Dsp.Tau * 5.5f * t)) / Dsp.Rate;
            float p = (float)(ph - Math.Floor(ph)) * Dsp.Tau, v = 0;
            for (int k = 1; k <= 8; k++) v += MathF.Sin(k * p) * MathF.Pow(bright, k - 1) / k;
            s[s0 + i] += v * env * amp;
        }
    }

    static float[] TrumpetChime2()
    {
        var s = Dsp.Buffer(0.85f);
        Brass(s, 0f, 0.18f, 67, 0.8f);
        Brass(s, 0.2f, 0.6f, 72, 1f);
        return Done(s);
    }

    static float[] TrumpetChime3()
    {
        var s = Dsp.Buffer(1.0f);
        Brass(s, 0f, 0.15f, 72, 0.8f);
        Brass(s, 0.16f, 0.15f, 76, 0.8f);
        Brass(s, 0.32f, 0.62f, 79, 1f);
        return Done(s);
    }

    // ------------------------------------------------------------------ the ball and the court

    static float[] BallDribble()
    {
        var s = Dsp.Buffer(0.28f); var r = new Noise(110);
        Dsp.Bounce(s, 0f, 1f, ref r);
        return Done(s);
    }

    static float[] OneDribble()
    {
        var s = Dsp.Buffer(0.3f); var r = new Noise(111);
        Dsp.Bounce(s, 0f, 1f, ref r, 1.05f);
        return Done(s);
    }

    static float[] ThreeDribbles()
    {
        var s = Dsp.Buffer(1.0f); var r = new Noise(112);
        Dsp.Bounce(s, 0f, 1f, ref r);
        Dsp.Bounce(s, 0.33f, 0.85f, ref r, 1.03f);
        Dsp.Bounce(s, 0.64f, 0.75f, ref r, 0.98f);
        return Done(s);
    }

    static float[] CatchBall()
    {
        var s = Dsp.Buffer(0.18f); var r = new Noise(113);
        Dsp.NoiseBurst(s, 0, 0.06f, 1f, 0.01f, ref r, 1100f, 0.9f);
        Dsp.Knock(s, 0, 240f, 0.6f, 0.025f, 0.5f, ref r);
        return Done(s);
    }

    static float[] ThumpOnFloor()
    {
        // A body landing on the boards: the weight in the low mids, the floor's knock on top.
        var s = Dsp.Buffer(0.45f); var r = new Noise(114);
        Dsp.Knock(s, 0, 210f, 1f, 0.06f, 0.45f, ref r);
        Dsp.Tone(s, 0, 0.3f, 90f, 55f, 0.12f, 0.07f, 0.002f);
        return Done(s);
    }

    static float[] ThumpOnFloor2()
    {
        var s = Dsp.Buffer(0.5f); var r = new Noise(115);
        Dsp.Knock(s, 0, 170f, 1f, 0.075f, 0.35f, ref r);
        Dsp.Tone(s, 0, 0.35f, 75f, 45f, 0.12f, 0.09f, 0.002f);
        Dsp.NoiseBurst(s, 0.01f, 0.05f, 0.25f, 0.008f, ref r, 1500f, 1f);
        return Done(s);
    }

    static float[] RattlingHinge()
    {
        // The ball rattling around the rim: a run of metal taps, quick at first, then settling.
        var s = Dsp.Buffer(0.9f); var r = new Noise(116);
        float t = 0f, gap = 0.05f, amp = 1f;
        for (int k = 0; k < 9; k++)
        {
            Dsp.Metal(s, t, 640f + r.Unit() * 80f, amp, 0.05f, ref r);
            t += gap * (0.8f + 0.4f * r.Unit());
            gap *= 1.18f; amp *= 0.8f;
        }
        return Done(s);
    }

    static float[] Dunk()
    {
        // The rim taking a slam: a heavy clang with a long ring, the backboard thud and a little shake.
        var s = Dsp.Buffer(1.2f); var r = new Noise(117);
        Dsp.Metal(s, 0f, 400f, 1f, 0.22f, ref r);
        Dsp.Tone(s, 0f, 0.35f, 110f, 55f, 0.9f, 0.08f, 0.001f);
        Dsp.NoiseBurst(s, 0f, 0.12f, 0.8f, 0.03f, ref r, 700f, 0.7f);
        for (int k = 1; k < 5; k++) Dsp.Metal(s, 0.05f * k + 0.02f * r.Unit(), 420f, 0.25f / k, 0.04f, ref r);
        return Done(s, 0.55f);
    }

    static float[] BreakTackle()
    {
        var s = Dsp.Buffer(0.35f); var r = new Noise(118);
        Dsp.Knock(s, 0, 190f, 1f, 0.05f, 0.5f, ref r);
        Dsp.NoiseBurst(s, 0, 0.2f, 0.8f, 0.04f, ref r, 900f, 0.6f);
        Dsp.NoiseBurst(s, 0.02f, 0.1f, 0.4f, 0.02f, ref r, 2400f, 1f);
        return Done(s);
    }

    static float[] SlapDeeper()
    {
        var s = Dsp.Buffer(0.25f); var r = new Noise(119);
        Dsp.NoiseBurst(s, 0, 0.15f, 1f, 0.018f, ref r, 750f, 0.8f);
        Dsp.Knock(s, 0, 230f, 0.6f, 0.03f, 0.6f, ref r);
        return Done(s);
    }

    // ------------------------------------------------------------------ air

    static float[] Swoosh()
    {
        // The net snaps as the ball passes: the swish peaks within 0.1 s, before the ball's first bounce.
        var s = Dsp.Buffer(0.4f); var r = new Noise(120);
        Dsp.Whoosh(s, 0, 0.4f, 350f, 2600f, 1.8f, 1f, 0.22f, ref r, 1.6f);
        return Done(s);
    }

    static float[] WhooseTennisHit()
    {
        var s = Dsp.Buffer(0.35f); var r = new Noise(121);
        Dsp.Whoosh(s, 0, 0.22f, 500f, 2200f, 2f, 1f, 0.8f, ref r);
        Dsp.NoiseBurst(s, 0.2f, 0.08f, 0.8f, 0.01f, ref r, 1800f, 1.2f);
        Dsp.Tone(s, 0.2f, 0.08f, 500f, 420f, 0.4f, 0.015f, 0.0005f);
        return Done(s);
    }

    static float[] WhooseTennisHit2()
    {
        var s = Dsp.Buffer(0.32f); var r = new Noise(122);
        Dsp.Whoosh(s, 0, 0.2f, 650f, 2800f, 2.2f, 1f, 0.8f, ref r);
        Dsp.NoiseBurst(s, 0.18f, 0.08f, 0.7f, 0.009f, ref r, 2300f, 1.2f);
        return Done(s);
    }

    static float[] WhooseTennisRacket()
    {
        var s = Dsp.Buffer(0.26f); var r = new Noise(123);
        Dsp.Whoosh(s, 0, 0.26f, 900f, 3800f, 2.5f, 1f, 0.6f, ref r);
        return Done(s);
    }

    static float[] WhooseLow()
    {
        var s = Dsp.Buffer(0.55f); var r = new Noise(124);
        Dsp.Whoosh(s, 0, 0.55f, 160f, 700f, 1.4f, 1f, 0.5f, ref r);
        return Done(s);
    }

    static float[] WhooseLow2()
    {
        // Played loud (1.5): kept quieter here so it sits with the other swings.
        var s = Dsp.Buffer(0.7f); var r = new Noise(125);
        Dsp.Whoosh(s, 0, 0.7f, 140f, 550f, 1.3f, 1f, 0.45f, ref r);
        return Done(s, 0.32f);
    }

    static float[] WhooseSharpWhip()
    {
        var s = Dsp.Buffer(0.25f); var r = new Noise(126);
        Dsp.Whoosh(s, 0, 0.16f, 800f, 5000f, 2.5f, 1f, 0.92f, ref r, 3f);
        Dsp.NoiseBurst(s, 0.15f, 0.06f, 1f, 0.006f, ref r, 4200f, 1f);
        // Played quietly (0.25): the crack's peak is rounded off, so the swing itself can be heard at that volume.
        Dsp.NormalizePeak(s, 1f);
        Dsp.Saturate(s, 4f);
        return Done(s);
    }

    static float[] AirPump()
    {
        var s = Dsp.Buffer(0.9f); var r = new Noise(127);
        for (int k = 0; k < 2; k++)
        {
            float t0 = k * 0.42f;
            Dsp.Whoosh(s, t0, 0.3f, 2500f, 4500f, 1.5f, 1f, 0.2f, ref r, 1f);
            Dsp.Tone(s, t0, 0.05f, 120f, 90f, 0.3f, 0.02f, 0.001f);
        }
        return Done(s);
    }

    static float[] Sniff()
    {
        var s = Dsp.Buffer(0.35f); var r = new Noise(128);
        Dsp.Whoosh(s, 0, 0.3f, 2800f, 4200f, 1.3f, 1f, 0.7f, ref r, 1.5f);
        return Done(s, 0.4f);
    }

    static float[] Gulp()
    {
        var s = Dsp.Buffer(0.4f); var r = new Noise(129);
        Dsp.Tone(s, 0.02f, 0.12f, 260f, 520f, 0.8f, 0.04f, 0.005f);
        Dsp.NoiseBurst(s, 0.02f, 0.1f, 0.3f, 0.03f, ref r, 500f, 3f);
        Dsp.Tone(s, 0.16f, 0.16f, 420f, 180f, 1f, 0.05f, 0.004f, h2: 0.2f);
        return Done(s);
    }

    static float[] Whistle()
    {
        // A referee's pea whistle: a high tone warbling quickly as the pea rolls, with breath behind it.
        var s = Dsp.Buffer(0.75f); var r = new Noise(130);
        var breath = Biquad.BandPass(3000f, 1.5f);
        double ph = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float env = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (0.75f - t) / 0.06f);
            float warble = MathF.Sin(Dsp.Tau * 38f * t);
            float f = 2900f * (1f + 0.035f * warble);
            ph += f / Dsp.Rate;
            float p = (float)(ph - Math.Floor(ph)) * Dsp.Tau;
            float am = 0.75f + 0.25f * warble;
            s[i] = (MathF.Sin(p) + 0.15f * MathF.Sin(2 * p)) * am * env + breath.Process(r.Signed()) * 0.35f * env;
        }
        return Done(s, 0.35f);
    }

    static float[] Buzzer()
    {
        // The arena horn: two harsh, slightly detuned tones, clipped, through a boxy horn band.
        var s = Dsp.Buffer(1.3f);
        var horn = Biquad.BandPass(900f, 0.7f);
        var low = Biquad.HighPass(150f);
        // The clipped sawtooths are rich enough to fold over; a gentle low-pass keeps the top end clean.
        var top1 = Biquad.LowPass(6000f);
        var top2 = Biquad.LowPass(6000f);
        double p1 = 0, p2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float env = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (1.3f - t) / 0.04f);
            p1 += 233f / Dsp.Rate; p2 += 234.5f / Dsp.Rate;
            float saw = (float)(p1 - Math.Floor(p1)) * 2 - 1 + ((float)(p2 - Math.Floor(p2)) * 2 - 1);
            float sq = MathF.Sign(MathF.Sin((float)(p1 * 1.5 - Math.Floor(p1 * 1.5)) * Dsp.Tau)) * 0.5f;
            float v = MathF.Tanh((saw + sq) * 1.8f);
            s[i] = top2.Process(top1.Process(horn.Process(v) * 1.6f + low.Process(v) * 0.35f)) * env;
        }
        // Driven once more after the horn band: a flatter, denser tone, so that at its low play volume (0.35)
        // the buzzer still stands out over the match instead of sitting under a tap.
        Dsp.NormalizePeak(s, 1f);
        Dsp.Saturate(s, 3f);
        return Done(s, 0.55f);
    }

    // ------------------------------------------------------------------ crowd

    static float[] ApplauseOf(float seconds, int claps, uint seed)
    {
        var s = Dsp.Buffer(seconds); var r = new Noise(seed);
        for (int k = 0; k < claps; k++)
        {
            // Claps are thickest at the start and thin out steadily towards the end; their level swells in.
            float u = r.Unit();
            float t = (1f - MathF.Sqrt(1f - u)) * (seconds - 0.12f);
            float density = t < 0.2f ? t / 0.2f : 1f - 0.75f * (t / seconds) * (t / seconds);
            Dsp.Clap(s, t, (0.3f + 0.7f * r.Unit()) * density, ref r, 1000f + 1400f * r.Unit());
        }
        return s;
    }

    static float[] Applause() { var s = ApplauseOf(3.2f, 900, 140); Dsp.FadeEdges(s, 0.05f, 0.6f); Dsp.NormalizePeak(s, EffectPeak); return s; }
    static float[] QuickApplause() { var s = ApplauseOf(1.6f, 420, 141); Dsp.FadeEdges(s, 0.03f, 0.4f); Dsp.NormalizePeak(s, EffectPeak); return s; }

    static float[] CrowdCheer()
    {
        // A cheer that bursts, peaks about a second in and falls away: voices leap up together ("yeah!"),
        // a few whoops ride over them and trail off, a roar of breath and clapping follow the same swell.
        float len = 4f;
        var s = Dsp.Buffer(len); var r = new Noise(150);
        for (int k = 0; k < 70; k++)
        {
            float t0 = r.Unit() * 0.3f, dur = 0.7f + r.Unit() * 1.6f;
            float p = 180f + r.Unit() * 260f;
            bool open = r.Unit() < 0.6f;
            Dsp.CrowdVoice(s, t0, MathF.Min(dur, len - t0), p, p * (1.1f + 0.3f * r.Unit()), open ? 800f : 550f, open ? 1700f : 2300f, 0.4f + 0.6f * r.Unit(), ref r, attack: 0.12f);
        }
        for (int k = 0; k < 10; k++)
        {
            // Whoops: single high voices that rise and then fall off, bright enough to pick out.
            float t0 = 0.4f + r.Unit() * 1.6f, dur = 0.5f + r.Unit() * 0.5f, p = 380f + r.Unit() * 220f;
            Dsp.CrowdVoice(s, t0, dur, p * 1.25f, p * 0.8f, 700f, 2600f + 700f * r.Unit(), 0.9f, ref r, attack: 0.05f);
        }
        var roar = Biquad.BandPass(1400f, 0.5f);
        for (int i = 0; i < s.Length; i++) s[i] += roar.Process(r.Signed()) * 1.1f * MathF.Min(1f, i / (float)Dsp.At(0.3f));
        var claps = ApplauseOf(len, 400, 151);
        for (int i = 0; i < s.Length; i++) s[i] += claps[i] * 0.8f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            s[i] *= MathF.Min(1f, t / 0.35f) * (t < 1.1f ? 1f : 0.12f + 0.88f * MathF.Exp(-(t - 1.1f) / 1.3f));
        }
        Presence(s, 1.2f, wrap: false);
        Dsp.FadeEdges(s, 0.05f, 0.8f);
        Dsp.NormalizePeak(s, EffectPeak);
        return s;
    }

    static float[] CrowdBoo()
    {
        // A low, hooting "boo" from many throats, swelling and dying away.
        float len = 2.8f;
        var s = Dsp.Buffer(len); var r = new Noise(152);
        for (int k = 0; k < 60; k++)
        {
            float t0 = r.Unit() * 0.4f, dur = 1.4f + r.Unit() * 1.2f;
            float p = 100f + r.Unit() * 90f;
            Dsp.CrowdVoice(s, t0, MathF.Min(dur, len - t0), p, p * (0.85f + 0.1f * r.Unit()), 330f, 700f, 0.5f + 0.5f * r.Unit(), ref r, attack: 0.25f);
        }
        Dsp.FadeEdges(s, 0.05f, 0.6f);
        Dsp.NormalizePeak(s, EffectPeak);
        return s;
    }

    static float[] CrowdLoop()
    {
        // Eight seconds of an arena: overlapping voices whose formants reach up into 1–4 kHz (where talk is
        // heard, not just felt), single calls and whoops that stand out, scattered claps, and slow swells of the
        // whole crowd. Everything wraps around the end and the swells repeat with the loop, so there is no seam.
        float len = 8f;
        var s = Dsp.Buffer(len); var r = new Noise(160);
        ReadOnlySpan<float> f1 = [300f, 500f, 700f, 800f, 400f, 600f];
        ReadOnlySpan<float> f2 = [1100f, 1800f, 1300f, 2400f, 2900f, 3300f];
        for (int k = 0; k < 260; k++)
        {
            float t0 = r.Unit() * len, dur = 0.3f + r.Unit() * 1.2f;
            float p = 110f + r.Unit() * 220f;
            int v = r.Int(0, 6);
            Dsp.CrowdVoice(s, t0, dur, p, p * (0.85f + 0.3f * r.Unit()), f1[v], f2[v], 0.3f + 0.7f * r.Unit(), ref r, wrap: 1, attack: 0.06f);
        }
        for (int k = 0; k < 16; k++)
        {
            // Individual calls: a fan shouting, a whoop, a short "hey"; louder and brighter than the murmur.
            float t0 = r.Unit() * len, dur = 0.2f + r.Unit() * 0.45f, p = 200f + r.Unit() * 260f;
            float bend = r.Unit() < 0.5f ? 1.2f : 0.8f;
            Dsp.CrowdVoice(s, t0, dur, p, p * bend, 650f + 250f * r.Unit(), 2200f + 1400f * r.Unit(), 1.6f + 0.8f * r.Unit(), ref r, wrap: 1, attack: 0.03f);
        }
        for (int k = 0; k < 40; k++) Dsp.Clap(s, r.Unit() * len, 0.15f + 0.2f * r.Unit(), ref r, 1400f, wrap: 1);
        // The room: a low bed and a brighter hiss of breath, both plain filtered noise (no seam to hear).
        var bed = Biquad.LowPass(600f); var air = Biquad.BandPass(2200f, 0.5f);
        for (int i = 0; i < s.Length; i++) s[i] += bed.Process(r.Signed()) * 0.3f + air.Process(r.Signed()) * 0.25f;
        Presence(s, 2.2f, wrap: true);
        // Slow swells: whole cycles over the loop's length, with their phases drawn once.
        float ph1 = r.Unit() * Dsp.Tau, ph2 = r.Unit() * Dsp.Tau;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            s[i] *= 0.72f + 0.2f * MathF.Sin(Dsp.Tau * u + ph1) + 0.08f * MathF.Sin(Dsp.Tau * 3 * u + ph2);
        }
        Dsp.NormalizePeak(s, 0.4f);
        return s;
    }

    /// <summary>
    /// Lifts the 1–4 kHz band of a crowd, where voices are told apart (a saw's harmonics there are weak). For a
    /// loop the filter runs over it twice and keeps the second pass, so the band has no seam at the wrap.
    /// </summary>
    static void Presence(float[] s, float amount, bool wrap)
    {
        // One broad band-pass: its phase never turns far enough to cancel the dry sound at the band's edges.
        var bp = Biquad.BandPass(2000f, 0.55f);
        var band = new float[s.Length];
        for (int pass = wrap ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++) band[i] = bp.Process(s[i]);
        for (int i = 0; i < s.Length; i++) s[i] += amount * band[i];
    }

    static float[] FloorSqueaks()
    {
        // Six seconds of sneakers on a wooden floor: squeaks of varied pitch and length at random times.
        float len = 6f;
        var s = Dsp.Buffer(len); var r = new Noise(170);
        float t = 0.2f;
        while (t < len)
        {
            float dur = 0.06f + r.Unit() * 0.16f;
            float f = 1400f + r.Unit() * 1600f;
            float amp = 0.35f + 0.65f * r.Unit();
            Squeak(s, t, dur, f, amp, ref r);
            if (r.Unit() < 0.35f) Squeak(s, t + dur + 0.03f, dur * 0.7f, f * (0.9f + 0.2f * r.Unit()), amp * 0.7f, ref r);
            t += 0.25f + r.Unit() * 0.9f;
        }
        Dsp.NormalizePeak(s, 0.4f);
        return s;
    }

    static void Squeak(float[] s, float start, float dur, float f, float amp, ref Noise r)
    {
        // Rubber catching and slipping: a bright tone with a fast, rough pitch wobble and a steep bend.
        int s0 = Dsp.At(start), n = Dsp.At(dur);
        double ph = 0;
        float bend = 0.8f + 0.5f * r.Unit(), wob = 60f + 60f * r.Unit();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate, u = i / (float)n;
            float env = MathF.Sin(MathF.PI * u);
            env *= env;
            float ff = f * (1f + (bend - 1f) * u) * (1f + 0.06f * MathF.Sin(Dsp.Tau * wob * t) + 0.02f * r.Signed());
            ph += ff / Dsp.Rate;
            float p = (float)(ph - Math.Floor(ph)) * Dsp.Tau;
            float v = MathF.Sin(p) + 0.4f * MathF.Sin(2 * p) + 0.2f * MathF.Sin(3 * p);
            Dsp.Add(s, s0 + i, v * env * amp, 1);
        }
    }
}
