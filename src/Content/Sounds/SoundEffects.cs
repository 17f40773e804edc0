using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>
/// The game's sound effects, each built from struck sines, filtered noise and a touch of room, and
/// levelled so that soft sounds stay soft next to the loud ones.
/// </summary>
internal static class SoundEffects
{
    /// <summary>Soft interface pop: a sine dropping in pitch with a tiny transient.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Decision()
    {
        var data = new float[Dsp.Frames(0.15)];
        Instruments.Ping(data, 0, 1250, 0.8f, 0.022f, glide: 0.55);
        Instruments.Ping(data, 0, 2500, 0.15f, 0.01f, glide: 0.55);
        Instruments.NoiseHit(data, 0, 0.3f, 3000, 1.5, 0.0005f, 0.002f, new NoiseSource(1));
        return Room(data, 0.1f, 0.6f);
    }

    /// <summary>Lower and softer than the decision pop, falling further.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Cancel()
    {
        var data = new float[Dsp.Frames(0.2)];
        Instruments.Ping(data, 0, 620, 0.8f, 0.035f, glide: 0.6);
        Instruments.Ping(data, 0, 1240, 0.1f, 0.015f, glide: 0.6);
        return Room(data, 0.1f, 0.42f);
    }

    /// <summary>Bright two-note sparkle: a rising fifth on bells with a few glints above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ItemGet()
    {
        var data = new float[Dsp.Frames(1.3)];
        Instruments.Bell(data, 0, 88, 0.6f, 0.35f);
        Instruments.Bell(data, Dsp.Frames(0.09), 95, 0.7f, 0.5f);
        var random = new NoiseSource(7);
        int[] glints = [100, 103, 107, 105, 108];
        for (int i = 0; i < glints.Length; i++)
        {
            Instruments.Ping(data, Dsp.Frames(0.12 + (i * 0.05) + random.Range(0, 0.02f)), Dsp.Hz(glints[i]), 0.12f, 0.05f);
        }

        return Room(data, 0.3f, 0.6f);
    }

    /// <summary>Short mechanical tick: a narrow noise snap and two small metal resonances.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] DialClick()
    {
        var data = new float[Dsp.Frames(0.07)];
        var random = new NoiseSource(3);
        Instruments.NoiseHit(data, 0, 1.2f, 3500, 3, 0.0003f, 0.002f, random);
        Instruments.Ping(data, 0, 2200, 0.35f, 0.006f);
        Instruments.Ping(data, 0, 900, 0.25f, 0.01f);
        return ClipFinisher.OneShot(data, 0.6f);
    }

    /// <summary>Keypad press: a plastic click with a low thock behind it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] KeyClick()
    {
        var data = new float[Dsp.Frames(0.1)];
        var random = new NoiseSource(4);
        Instruments.NoiseHit(data, 0, 1.0f, 1800, 1.5, 0.0005f, 0.006f, random);
        Instruments.Ping(data, 0, 180, 0.5f, 0.018f, glide: 0.8);
        Instruments.Ping(data, Dsp.Frames(0.002), 1400, 0.15f, 0.01f);
        return ClipFinisher.OneShot(data, 0.6f);
    }

    /// <summary>Gentle buzz: two low, rounded, slightly clashing tones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Error()
    {
        var data = new float[Dsp.Frames(0.45)];
        for (int pulse = 0; pulse < 2; pulse++)
        {
            int start = Dsp.Frames(pulse * 0.2);
            int frames = Dsp.Frames(0.15);
            Biquad soften = Biquad.LowPass(1400, 0.7);
            for (int i = 0; i < frames + Dsp.Frames(0.04); i++)
            {
                float t = (float)i / Dsp.Rate;
                float env = Dsp.Adsr(t, 0.15f, 0.008f, 0.1f, 0.8f, 0.04f);
                float tone = 0f;
                for (int k = 1; k <= 8; k++)
                {
                    tone += (Dsp.Sin(196.0 * k * t) + (0.6f * Dsp.Sin(207.7 * k * t))) / k;
                }

                data[start + i] += soften.Process(tone * env * 0.3f);
            }
        }

        return Room(data, 0.08f, 0.45f);
    }

    /// <summary>Pleasant chime: a C major arpeggio on bells, ringing into the room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] SuccessChime()
    {
        var data = new float[Dsp.Frames(2.6)];
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            Instruments.Bell(data, Dsp.Frames(i * 0.11), notes[i], 0.5f, 0.9f);
        }

        return Room(data, 0.35f, 0.6f, size: 0.8f);
    }

    /// <summary>A locked handle rattling: irregular metal knocks with the door thudding in its frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] DoorRattle()
    {
        var data = new float[Dsp.Frames(0.65)];
        var random = new NoiseSource(9);
        double at = 0;
        for (int hit = 0; hit < 7; hit++)
        {
            int start = Dsp.Frames(at);
            float strength = random.Range(0.5f, 1f);
            Instruments.NoiseHit(data, start, 0.9f * strength, 1300 + random.Range(-80, 80), 12, 0.0005f, 0.02f, random);
            Instruments.NoiseHit(data, start, 0.6f * strength, 2900 + random.Range(-150, 150), 14, 0.0005f, 0.014f, random);
            Instruments.NoiseHit(data, start, 0.3f * strength, 4600, 16, 0.0005f, 0.01f, random);
            if (hit % 2 == 0)
            {
                Instruments.Ping(data, start, 140, 0.35f * strength, 0.03f, glide: 0.8);
            }

            at += random.Range(0.045f, 0.08f);
        }

        return Room(data, 0.12f, 0.6f);
    }

    /// <summary>A bolt drawn back: a low clunk, then a crisp click with a short metal ring.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Unlock()
    {
        var data = new float[Dsp.Frames(0.55)];
        var random = new NoiseSource(12);
        Instruments.Ping(data, 0, 110, 0.8f, 0.05f, glide: 0.6);
        Instruments.NoiseHit(data, 0, 1.0f, 500, 0.8, 0.001f, 0.02f, random);
        int click = Dsp.Frames(0.15);
        Instruments.NoiseHit(data, click, 0.9f, 4000, 2.5, 0.0003f, 0.003f, random);
        Instruments.Ping(data, click, 2300, 0.25f, 0.03f);
        Instruments.Ping(data, click, 3450, 0.12f, 0.02f);
        return Room(data, 0.12f, 0.7f);
    }

    /// <summary>
    /// A door creak: stick-slip pulses whose rate wanders (the pitch wobble), softened and rung through
    /// the resonances of a wooden door, with a breath of filtered noise.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Creak()
    {
        var data = new float[Dsp.Frames(1.4)];
        var random = new NoiseSource(13);
        Biquad soften = Biquad.LowPass(3000, 0.7);
        Biquad body = Biquad.BandPass(650, 4);
        Biquad grain = Biquad.BandPass(1450, 7);
        Biquad squeal = Biquad.BandPass(2700, 10);
        Biquad air = Biquad.BandPass(1600, 1.5);
        Biquad dull = Biquad.LowPass(4500, 0.7);
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / Dsp.Rate;

            // The hinge sticks and slips a few hundred times a second, faster as the door swings open.
            double rate = 190 + (60 * t) + (45 * Dsp.Sin(1.1 * t)) + (22 * Dsp.Sin((4.3 * t) + 0.3)) + (6 * random.Next());
            phase += rate / Dsp.Rate;
            float pulse = 0f;
            if (phase >= 1)
            {
                phase -= 1;
                pulse = random.Range(0.5f, 1f);
            }

            float env = Dsp.Rise(t / 0.2f) * Dsp.Rise((1.3f - t) / 0.35f) * (0.75f + (0.25f * Dsp.Sin(2.7 * t)));
            float x = soften.Process(pulse) * env;
            float noise = air.Process(random.Next()) * 0.03f * env;
            data[i] = dull.Process(body.Process(x) + (grain.Process(x) * 0.8f) + (squeal.Process(x) * 0.5f) + noise);
        }

        return Room(data, 0.15f, 0.55f);
    }

    /// <summary>A switch flipped: a bright press and a softer snap back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] SwitchClick()
    {
        var data = new float[Dsp.Frames(0.1)];
        var random = new NoiseSource(14);
        Instruments.NoiseHit(data, 0, 1.0f, 4200, 2, 0.0003f, 0.0025f, random);
        Instruments.Ping(data, 0, 1200, 0.3f, 0.008f);
        int release = Dsp.Frames(0.035);
        Instruments.NoiseHit(data, release, 0.5f, 3200, 2, 0.0003f, 0.002f, random);
        Instruments.Ping(data, release, 950, 0.15f, 0.006f);
        return ClipFinisher.OneShot(data, 0.6f);
    }

    /// <summary>
    /// Television static that loops: band-passed noise, filtered round the loop twice so that the
    /// filters' state at the end matches the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TvNoise()
    {
        var random = new NoiseSource(15);
        Biquad high = Biquad.HighPass(350, 0.7);
        Biquad low = Biquad.LowPass(4200, 0.7);
        Biquad gentle = Biquad.LowPass(6000, 0.5);
        var data = random.Loop(2.0, x => gentle.Process(low.Process(high.Process(x))));

        return ClipFinisher.Loop(data, 0.35f);
    }

    /// <summary>
    /// A lake shore that loops: soft low noise swelling as small waves lap at two slow rates that fit the loop
    /// exactly, and a bird's two-note call now and then.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LakeShore()
    {
        const double seconds = 6.0;
        var random = new NoiseSource(31);
        Biquad low = Biquad.LowPass(700, 0.6);
        Biquad high = Biquad.HighPass(90, 0.7);
        var data = random.Loop(seconds, x => high.Process(low.Process(x)));
        for (int i = 0; i < data.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var lap = 0.55f + (0.3f * Dsp.Sin(t * 2.0 / seconds)) + (0.15f * Dsp.Sin((t * 3.0 / seconds) + 0.3));
            data[i] *= lap * lap;
        }

        foreach (var (start, pitch) in new[] { (1.2, 86.0), (1.42, 82.0), (4.1, 88.0), (4.3, 84.0) })
        {
            var first = Dsp.Frames(start);
            var length = Dsp.Frames(0.16);
            double phase = 0;
            for (int i = 0; i < length && first + i < data.Length; i++)
            {
                var t = i / (float)length;
                phase += Dsp.Hz(pitch + (2.0 * Math.Sin(t * Math.PI))) / Dsp.Rate;
                data[first + i] += 0.22f * Dsp.Sin(phase) * MathF.Sin(t * MathF.PI);
            }
        }

        return ClipFinisher.Loop(data, 0.3f);
    }

    /// <summary>
    /// A dessert parlour's counter that loops: the soft hum of the chilled cake case, and now and then a spoon
    /// against a cup and a saucer set down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ParlourCounter()
    {
        const double seconds = 8.0;
        var data = new float[Dsp.Frames(seconds)];
        for (int i = 0; i < data.Length; i++)
        {
            // Whole cycles of every part in the loop's length, so it joins without a seam.
            var t = i / (double)Dsp.Rate;
            var swell = 0.8f + (0.2f * Dsp.Sin(t / seconds));
            data[i] = swell * ((0.05f * Dsp.Sin(t * 100.0)) + (0.025f * Dsp.Sin(t * 200.0)) + (0.01f * Dsp.Sin(t * 300.0)));
        }

        var random = new NoiseSource(47);
        foreach (var (start, hz, amp) in new[] { (1.3, 3100.0, 0.16f), (1.46, 3350.0, 0.12f), (1.6, 3050.0, 0.1f), (5.2, 2600.0, 0.14f) })
        {
            Instruments.Ping(data, Dsp.Frames(start), hz, amp, 0.05f);
            Instruments.Ping(data, Dsp.Frames(start), hz * 2.76, amp * 0.4f, 0.02f);
        }
        Instruments.NoiseHit(data, Dsp.Frames(5.19), 0.1f, 900, 1.2, 0.001f, 0.03f, random);
        return ClipFinisher.Loop(data, 0.3f);
    }

    /// <summary>
    /// A kitchen that loops: a fridge's low mains hum with its faint hiss, and a tap that drips twice; every
    /// tone has a whole number of cycles in the loop, so the seam does not click.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] KitchenHum()
    {
        const double seconds = 4.0;
        var random = new NoiseSource(47);
        Biquad low = Biquad.LowPass(900, 0.7);
        var data = random.Loop(seconds, x => 0.08f * low.Process(x));
        for (int i = 0; i < data.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var swell = 0.85f + (0.15f * Dsp.Sin(t / seconds));
            data[i] += swell * ((0.5f * Dsp.Sin(t * 50.0)) + (0.3f * Dsp.Sin(t * 100.0)) + (0.12f * Dsp.Sin(t * 150.0)));
        }

        foreach (var (start, hz) in new[] { (0.9, 1250.0), (2.75, 1150.0) })
        {
            Instruments.Ping(data, Dsp.Frames(start), hz, 1.2f, 0.035f, glide: 0.55);
        }

        return ClipFinisher.Loop(data, 0.32f);
    }

    /// <summary>
    /// A wind-up toy that loops: a small motor's buzz that wavers as the wheels bump, and the tick of its gears
    /// four times a second.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ToyWhirr()
    {
        const double seconds = 2.0;
        var random = new NoiseSource(53);
        Biquad band = Biquad.BandPass(2400, 1.2);
        var rasp = random.Loop(seconds, x => band.Process(x));
        var data = new float[rasp.Length];
        for (int i = 0; i < data.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var waver = 0.75f + (0.25f * Dsp.Sin(t * 4.0));
            var buzz = (0.5f * Dsp.Sin(t * 95.0)) + (0.3f * Dsp.Sin(t * 190.0)) + (0.2f * Dsp.Sin(t * 285.0)) + (0.12f * Dsp.Sin(t * 380.0));
            data[i] = waver * ((0.35f * buzz) + (0.25f * rasp[i]));
        }

        for (int tick = 0; tick < 8; tick++)
        {
            Instruments.Ping(data, Dsp.Frames(tick * 0.25), 3200.0, 0.5f, 0.006f);
        }

        return ClipFinisher.Loop(data, 0.32f);
    }

    /// <summary>A short glitch: crushed noise, stray tone blips and drop-outs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TvEffect()
    {
        var data = new float[Dsp.Frames(0.5)];
        var random = new NoiseSource(16);
        int i = 0;
        while (i < data.Length - Dsp.Frames(0.05))
        {
            int length = Dsp.Frames(random.Range(0.025f, 0.06f));
            int kind = random.Pick(3);
            float held = 0f;
            int hold = 4 + random.Pick(8);
            double hz = random.Range(400, 1800);
            for (int k = 0; k < length && i + k < data.Length; k++)
            {
                float edge = Math.Min(1f, Math.Min(k, length - k) / 60f);
                if (k % hold == 0)
                {
                    held = random.Next();
                }

                float x = kind switch
                {
                    0 => held,
                    1 => MathF.Sign(Dsp.Sin(hz * k / Dsp.Rate)) * 0.5f,
                    _ => 0f,
                };
                data[i + k] = x * edge * 0.5f;
            }

            i += length;
        }

        Biquad soften = Biquad.LowPass(5500, 0.7);
        soften.Run(data);
        return ClipFinisher.OneShot(data, 0.5f);
    }

    /// <summary>A sharp pop: a burst of noise with a small low thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] NeedlePop()
    {
        var data = new float[Dsp.Frames(0.3)];
        var random = new NoiseSource(17);
        Instruments.NoiseHit(data, 0, 1.0f, 1800, 0.6, 0.0003f, 0.012f, random);
        Instruments.Ping(data, 0, 130, 0.6f, 0.03f, glide: 0.7);
        return Room(data, 0.15f, 0.7f);
    }

    /// <summary>A thin, rising piercing sound with a hiss of air.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] NeedlePierce()
    {
        var data = new float[Dsp.Frames(0.4)];
        var random = new NoiseSource(18);
        Instruments.Ping(data, 0, 1900, 0.5f, 0.06f, glide: 2.0);
        Instruments.NoiseHit(data, 0, 0.6f, 5200, 3, 0.01f, 0.05f, random);
        Instruments.NoiseHit(data, Dsp.Frames(0.01), 0.3f, 900, 2, 0.001f, 0.01f, random);
        return Room(data, 0.12f, 0.5f);
    }

    /// <summary>A wet squelch: bubbles rising in pitch over a low, muffled splash.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] JellySplash()
    {
        var data = new float[Dsp.Frames(0.7)];
        var random = new NoiseSource(19);
        for (int b = 0; b < 6; b++)
        {
            int start = Dsp.Frames((b * 0.04) + random.Range(0, 0.02f));
            Instruments.Ping(data, start, random.Range(250, 600), 0.9f, 0.03f, glide: random.Range(1.6f, 2.2f));
        }

        Instruments.NoiseHit(data, 0, 0.7f, 500, 0.8, 0.005f, 0.05f, random);
        Instruments.Ping(data, 0, 110, 0.5f, 0.06f, glide: 0.7);
        return Room(data, 0.15f, 0.6f);
    }

    /// <summary>
    /// A slow murmuring voice: a low buzzing source drifting in pitch, shaped by moving vowel formants
    /// and syllable swells. It loops, so a television can keep muttering.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] VoiceSlow()
    {
        const double Seconds = 4.0;
        const int Syllables = 9;
        float[][] vowels =
        [
            [730, 1090, 2440], // a
            [570, 840, 2410], // o
            [300, 870, 2240], // u
            [530, 1840, 2480], // e
            [400, 1700, 2500], // between e and i
        ];
        int length = Dsp.Frames(Seconds);
        var data = new float[length];
        var random = new NoiseSource(20);
        int[] order = [.. Enumerable.Range(0, Syllables).Select(_ => random.Pick(vowels.Length))];
        Biquad f1 = Biquad.BandPass(700, 6), f2 = Biquad.BandPass(1100, 8), f3 = Biquad.BandPass(2400, 10);
        double phase = 0;

        // Two passes: the second starts with the formant filters already in the state the loop ends with.
        for (int pass = 0; pass < 2; pass++)
        {
            // Half a cycle in: the buzz's own reset never falls on the loop's seam.
            phase = 0.5;
            for (int i = 0; i < length; i++)
            {
                double cycle = (double)i / length;
                float syllable = (float)(cycle * Syllables);
                int s = (int)syllable;
                float within = syllable - s;
                float[] from = vowels[order[s]], to = vowels[order[(s + 1) % Syllables]];
                float blend = Dsp.Rise(within);
                if (i % 64 == 0)
                {
                    f1.Retune(from[0] + ((to[0] - from[0]) * blend), 6);
                    f2.Retune(from[1] + ((to[1] - from[1]) * blend), 8);
                    f3.Retune(from[2] + ((to[2] - from[2]) * blend), 10);
                }

                // Pitch contour and syllable swell are whole cycles of the loop, so they join up too.
                double pitch = 92 + (10 * Dsp.Sin(cycle * 2)) + (4 * Dsp.Sin(cycle * 9));
                phase += pitch / Dsp.Rate;
                float p = (float)(phase - Math.Floor(phase));
                float source = (p * 2f) - 1f;
                float swell = 0.35f + (0.65f * MathF.Pow(MathF.Sin(MathF.PI * within), 2));
                float breath = random.Next() * 0.05f;
                float x = (source + breath) * swell;
                data[i] = (f1.Process(x) * 1.0f) + (f2.Process(x) * 0.5f) + (f3.Process(x) * 0.2f);
            }
        }

        return ClipFinisher.Loop(data, 0.5f);
    }

    /// <summary>A touch of room, then levelled as a one-shot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Room(float[] data, float wet, float peak, float size = 0.4f)
    {
        var roomy = new float[data.Length + Dsp.Frames(0.6 + size)];
        data.CopyTo(roomy, 0);
        new Reverb(size, 0.5f).Apply(roomy, wet);
        return ClipFinisher.OneShot(roomy, peak);
    }
    /// <summary>A plastic push button: a dull thock going in and a lighter tick coming back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ButtonPress()
    {
        var data = new float[Dsp.Frames(0.18)];
        var random = new NoiseSource(41);
        Instruments.NoiseHit(data, 0, 0.8f, 1800, 1.5, 0.0005f, 0.006f, random);
        Instruments.Ping(data, 0, 420, 0.35f, 0.02f);
        int release = Dsp.Frames(0.09);
        Instruments.NoiseHit(data, release, 0.35f, 3600, 2, 0.0003f, 0.003f, random);
        Instruments.Ping(data, release, 780, 0.12f, 0.008f);
        return ClipFinisher.OneShot(data, 0.55f);
    }

    /// <summary>A heartbeat, lub-dub: two low thumps felt more than heard, the second softer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Heartbeat()
    {
        var data = new float[Dsp.Frames(0.6)];
        var random = new NoiseSource(57);
        Instruments.Ping(data, 0, 62, 1f, 0.06f, glide: 0.7);
        Instruments.NoiseHit(data, 0, 0.35f, 160, 1.2, 0.004f, 0.03f, random);
        int dub = Dsp.Frames(0.17);
        Instruments.Ping(data, dub, 54, 0.7f, 0.05f, glide: 0.7);
        Instruments.NoiseHit(data, dub, 0.22f, 140, 1.2, 0.004f, 0.025f, random);
        return ClipFinisher.OneShot(data, 0.8f);
    }

    /// <summary>
    /// A dripping tap that loops: a few water plinks, each a sine gliding up with a soft splash, at uneven
    /// intervals and with the tiles' echo, all of it dying away before the loop starts again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TapDrip()
    {
        var data = new float[Dsp.Frames(3.4)];
        var random = new NoiseSource(23);
        (double At, double Hz, float Amp)[] drops = [(0.05, 1350, 0.8f), (1.2, 1180, 0.65f), (1.34, 1500, 0.3f), (2.3, 1280, 0.75f)];
        foreach (var (at, hz, amp) in drops)
        {
            var start = Dsp.Frames(at);
            Instruments.Ping(data, start, hz, amp, 0.018f, glide: 1.9);
            Instruments.NoiseHit(data, start, amp * 0.25f, 2600, 1.2, 0.0005f, 0.006f, random);
        }
        new Reverb(0.35f, 0.6f).Apply(data, 0.3f);
        return ClipFinisher.Loop(data, 0.5f);
    }

    /// <summary>
    /// A workshop's machine hum that loops: a mains hum and its harmonics, all whole cycles of the loop, slowly
    /// beating, over a soft rumble of low noise.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MachineHum()
    {
        const double seconds = 4.0;
        var random = new NoiseSource(47);
        Biquad low = Biquad.LowPass(320, 0.7);
        var data = random.Loop(seconds, x => low.Process(x) * 0.5f);
        for (int i = 0; i < data.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var beat = 0.8f + (0.2f * Dsp.Sin(t * 2.0 / seconds));
            data[i] += beat * ((0.5f * Dsp.Sin(t * 100.0)) + (0.3f * Dsp.Sin(t * 200.0)) + (0.12f * Dsp.Sin(t * 300.25)) + (0.06f * Dsp.Sin(t * 601.0)));
        }

        return ClipFinisher.Loop(data, 0.3f);
    }
}
