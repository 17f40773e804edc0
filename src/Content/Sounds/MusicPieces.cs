/*
 * Composes tunes by writing notes into a MusicTrack and returning the float array its Finish call
 * gives. Each method builds its own track with a fixed seed and keeps nothing in this class, so
 * the pieces don't depend on one another. Most hold their harmony in tables indexed by bar, which
 * must stay equally long, and add the accompaniment from an EachBar callback whose b is the beat
 * the bar starts on. Separate melodies are added afterwards at beats counted from the start of the
 * piece. The beat count given to the track matches the written bars, so adding or removing a bar
 * means changing both.
 */
namespace TenRooms.Content.Sounds;

/// <summary>
/// The game's music, written out note by note (MIDI note numbers: 60 is middle C). Each piece is a
/// short chord progression played by a pad, a bass, plucked or bell voices and light percussion.
/// </summary>
internal static class MusicPieces
{
    /// <summary>Calm and a little mysterious, for thinking: A minor, slow, sparse plucks over soft chords.</summary>
    public static float[] Stage()
    {
        // The 24 beats are the six chords below at four beats each.
        var track = new MusicTrack(80, 24, loop: true, seed: 11);
        int[][] chords =
        [
            [57, 60, 64, 71], // Am9
            [53, 57, 60, 64], // Fmaj7
            [50, 53, 57, 64], // Dm9
            [50, 53, 57, 59], // Bm7b5
            [53, 57, 59, 64], // Fmaj7#11
            [52, 57, 59, 62], // E7sus4, resolving to E7 half way
        ];
        int[] bass = [45, 41, 38, 47, 41, 40];
        // Indexes into the current chord, one per half beat; -1 is a rest.
        int[] pattern = [0, 2, 1, 3, -1, 2, 1, -1];
        track.EachBar(chords.Length, 4, (bar, b) =>
        {
            int[] chord = chords[bar];
            // The last bar changes harmony half way: at beat 2 the 57 of the chord becomes 56. The
            // plucks below make the same swap, so the two must be edited together.
            if (bar == 5)
            {
                track.Pad(b, 2, 0.22f, chord);
                track.Pad(b + 2, 2, 0.22f, 52, 56, 59, 62);
            }
            else
            {
                track.Pad(b, 4, 0.22f, chord);
            }

            track.Bass(b, 2.5, bass[bar], 0.2f);
            // Seven semitones above the bar's bass note, a fifth, as a quieter step towards the
            // next bar: 45 gives 52 in the first bar.
            track.Bass(b + 3, 0.8, bass[bar] + 7, 0.11f);
            for (int step = 0; step < pattern.Length; step++)
            {
                // Adding the bar number rotates the pattern, so its rests move one step earlier
                // each bar: steps 4 and 7 are silent in bar 0, steps 3 and 6 in bar 1.
                if (pattern[(step + bar) % pattern.Length] is int tone and >= 0)
                {
                    // Drawn only for steps that sound, so adding or removing a rest also shifts
                    // the loudness of the notes after it.
                    float velocity = track.Random.Range(0.5f, 0.9f);
                    // Steps 4 to 7 lie over the resolved half of the last bar, where a 57 would
                    // clash with the pad's 56. With the present pattern this happens at step 5:
                    // tone 1 is 57, which becomes 56 and sounds an octave up as 68.
                    int note = (bar == 5 && step >= 4 && chord[tone % chord.Length] == 57 ? 56 : chord[tone % chord.Length]) + 12;
                    track.Pluck(b + (step * 0.5), note, 0.16f * velocity, 1.8f, 0.35f);
                }
            }

            if (bar % 2 == 0)
            {
                // The chord's fourth note two octaves up, on every other bar: 95, 88 and 88. It
                // needs chords of at least four notes.
                track.Bell(b, chords[bar][3] + 24, 0.05f, 1.2f);
            }

            track.Shaker(b + 1.5, 0.05f);
            track.Shaker(b + 3.5, 0.05f);
        });

        return track.Finish(0.45f, size: 0.75f);
    }

    /// <summary>Hopeful and moving: C major, a singable melody over arpeggios, kick and hats.</summary>
    public static float[] EscapeLoop()
    {
        var track = new MusicTrack(108, 32, loop: true, seed: 23);
        int[][] chords =
        [
            [60, 64, 67], // C
            [59, 62, 67], // G/B
            [57, 60, 64, 67], // Am7
            [53, 57, 60, 64], // Fmaj7
            [55, 60, 64], // C/E
            [53, 57, 60, 65], // F
            [53, 57, 60, 62], // Dm7
            [55, 60, 62], // Gsus4, then G
        ];
        // These notes also make the inversions named above: 47 is the B under G, and 40 the E
        // under C.
        int[] bass = [48, 47, 45, 41, 40, 41, 38, 43];
        // Indexes into chords of three or four notes. The modulo below wraps a 3 to the lowest
        // note of a three-note chord, so step 3 of the first bar plays 60 + 12 = 72.
        int[] arp = [0, 1, 2, 3, 2, 1, 2, 1];
        (double Beat, int Note, double Beats)[] melody =
        [
            (0, 79, 1), (1, 76, 1), (2, 72, 2),
            (4, 74, 1), (5, 79, 1), (6, 71, 2),
            (8, 72, 1), (9, 76, 1), (10, 81, 1), (11, 79, 1),
            (12, 76, 2), (14, 72, 1), (15, 69, 1),
            (16, 79, 1), (17, 76, 1), (18, 79, 1), (19, 84, 1),
            (20, 81, 2), (22, 79, 1), (23, 77, 1),
            (24, 77, 1), (25, 76, 1), (26, 74, 1), (27, 77, 1),
            (28, 74, 2), (30, 71, 1), (31, 74, 1),
        ];
        track.EachBar(chords.Length, 4, (bar, b) =>
        {
            int[] chord = chords[bar];
            if (bar == 7)
            {
                track.Pad(b, 2, 0.18f, chord);
                // Beats 2 and 3 resolve the suspended chord, 60 falling to 59.
                track.Pad(b + 2, 2, 0.18f, 55, 59, 62);
            }
            else
            {
                track.Pad(b, 4, 0.18f, chord);
            }

            int root = bass[bar];
            track.Bass(b, 0.9, root, 0.24f);
            track.Bass(b + 1.5, 0.4, root, 0.16f);
            track.Bass(b + 2, 0.9, root, 0.22f);
            track.Bass(b + 3, 0.9, root + 12, 0.15f);
            for (int step = 0; step < 8; step++)
            {
                // Follows the pad's resolution in the last bar: steps 5 and 7 pick 60, which
                // becomes 59 and sounds as 71.
                int note = (bar == 7 && step >= 4 && chord[arp[step] % chord.Length] == 60 ? 59 : chord[arp[step] % chord.Length]) + 12;
                track.Pluck(b + (step * 0.5), note, 0.09f * (step % 2 == 0 ? 1f : 0.75f), 1.0f, 0.55f);
            }

            track.Kick(b, 0.28f);
            track.Kick(b + 2, 0.24f);
            for (int k = 0; k < 4; k++)
            {
                track.Hat(b + k + 0.5, 0.12f);
            }

            track.Shaker(b + 1, 0.07f);
            track.Shaker(b + 3, 0.07f);
        });

        // Runs outside EachBar because these beats count from the start of the piece; the phrases
        // fill all 32.
        foreach ((double beat, int note, double beats) in melody)
        {
            // The string's length follows the written note length, plus 0.8 s so that it rings
            // into the next note.
            track.Pluck(beat, note, 0.2f, (float)track.Seconds(beats) + 0.8f, 0.75f);
            track.Bell(beat, note + 12, 0.035f, 0.4f);
        }

        return track.Finish(0.3f, size: 0.55f);
    }

    /// <summary>The escape's closing flourish: rising arpeggios on F and G landing on a ringing C.</summary>
    public static float[] EscapeEnd()
    {
        // Three sections of four beats, on F, G and C. It doesn't loop, so it asks for a tail in
        // which the last notes can ring.
        var track = new MusicTrack(108, 12, loop: false, seed: 31, tailSeconds: 3.5);
        int[] fUp = [65, 69, 72, 77, 81, 84];
        // The F run moved up two semitones. The loop below counts by fUp, so this table must be at
        // least as long.
        int[] gUp = [67, 71, 74, 79, 83, 86];
        for (int i = 0; i < fUp.Length; i++)
        {
            track.Pluck(i * 0.25, fUp[i], 0.18f, 1.4f, 0.7f);
            // Starts four beats after the F run, with the G pad and bass.
            track.Pluck(4 + (i * 0.25), gUp[i], 0.18f, 1.4f, 0.7f);
        }

        track.Pad(0, 4, 0.2f, 53, 57, 60, 65);
        track.Pad(4, 4, 0.2f, 55, 59, 62, 67);
        // The closing chord is C with an added 74, the D above.
        track.Pad(8, 4, 0.24f, 60, 64, 67, 74);
        track.Bass(0, 3.5, 41, 0.3f);
        track.Bass(4, 3.5, 43, 0.3f);
        track.Bass(8, 4, 36, 0.34f);
        int[] bells = [84, 88, 91, 96];
        for (int i = 0; i < bells.Length; i++)
        {
            track.Bell(8 + (i * 0.5), bells[i], 0.12f, 1.4f);
        }

        track.Timpani(8, 36, 0.3f);
        track.Kick(0, 0.25f);
        track.Kick(4, 0.25f);
        return track.Finish(0.4f, size: 0.8f);
    }

    /// <summary>Warm and emotional: D major, a slow melody on a soft plucked voice over long chords.</summary>
    public static float[] Ending()
    {
        var track = new MusicTrack(72, 24, loop: true, seed: 47);
        int[][] chords =
        [
            [55, 59, 62, 66], // Gmaj7
            [57, 61, 64, 69], // A
            [54, 57, 61, 64], // F#m7
            [57, 59, 62, 66], // Bm7
            [55, 59, 62, 64], // Em7
            [57, 62, 64, 67], // A7sus4, then A7
        ];
        int[] bass = [43, 45, 42, 47, 40, 45];
        (double Beat, int Note, double Beats)[] melody =
        [
            (0, 78, 1.5), (1.5, 76, 0.5), (2, 74, 1), (3, 71, 1),
            (4, 73, 2), (6, 76, 1), (7, 81, 1),
            (8, 81, 1.5), (9.5, 78, 0.5), (10, 76, 1), (11, 73, 1),
            (12, 74, 2), (14, 78, 1), (15, 83, 1),
            (16, 83, 1.5), (17.5, 81, 0.5), (18, 79, 1), (19, 76, 1),
            (20, 74, 2), (22, 73, 2),
        ];
        track.EachBar(chords.Length, 4, (bar, b) =>
        {
            if (bar == 5)
            {
                track.Pad(b, 2, 0.22f, chords[bar]);
                // The resolution at beat 2: 62 falls to 61.
                track.Pad(b + 2, 2, 0.22f, 57, 61, 64, 67);
            }
            else
            {
                track.Pad(b, 4, 0.22f, chords[bar]);
            }

            track.Bass(b, 2.8, bass[bar], 0.2f);
            track.Bass(b + 3, 0.9, bass[bar] + 7, 0.12f);
            int[] chord = chords[bar];
            for (int q = 0; q < 4; q++)
            {
                // Off-beat notes in the order 1, 2, 3, 0 of the chord. In the last bar this puts
                // 62 at beat 0.5, before the pad moves to 61, so no swap is needed here; another
                // order could bring the two together.
                track.Pluck(b + q + 0.5, chord[(q + 1) % chord.Length], 0.07f, 1.6f, 0.4f);
            }
        });

        foreach ((double beat, int note, double beats) in melody)
        {
            track.Pluck(beat, note, 0.22f, (float)track.Seconds(beats) + 1.6f, 0.6f);
            track.Bell(beat, note + 12, 0.03f, 0.9f);
        }

        return track.Finish(0.5f, size: 0.8f, damping: 0.6f);
    }

    /// <summary>Triumphant and short: a brass fanfare over I-IV-V-I with timpani and bells.</summary>
    public static float[] DeathGameClear()
    {
        var track = new MusicTrack(120, 8, loop: false, seed: 53, tailSeconds: 3);
        (double Beat, int Note, double Beats)[] fanfare =
        [
            (0, 67, 0.45), (0.5, 72, 0.45), (1, 76, 0.45), (1.5, 79, 1.4),
            (3, 76, 0.45), (3.5, 79, 0.45), (4, 84, 3.5),
        ];
        foreach ((double beat, int note, double beats) in fanfare)
        {
            // Brass takes the length before the pitch, the reverse of the order in the tuple.
            track.Brass(beat, beats, note, 0.22f);
            // A quieter second voice four semitones below, as 76 over 72. The final 84 drops five
            // to 79, because 80 would lie outside the closing C chord.
            track.Brass(beat, beats, note - (note == 84 ? 5 : 4), 0.12f);
        }

        // The roots 48, 53, 55 and 48 carry the I-IV-V-I. The pads change on the same beats, and
        // the timpani strike the same roots an octave lower, so a moved chord must be moved in all
        // three.
        track.Brass(0, 1.4, 48, 0.14f);
        track.Brass(1.5, 1.4, 53, 0.14f);
        track.Brass(3, 0.9, 55, 0.14f);
        track.Brass(4, 3.5, 48, 0.16f);
        track.Pad(0, 1.5, 0.15f, 60, 64, 67);
        track.Pad(1.5, 1.5, 0.15f, 57, 60, 65);
        track.Pad(3, 1, 0.15f, 55, 59, 62);
        track.Pad(4, 4, 0.18f, 55, 60, 64, 67);
        track.Timpani(0, 36, 0.35f);
        track.Timpani(1.5, 41, 0.3f);
        track.Timpani(3, 43, 0.3f);
        track.Timpani(4, 36, 0.4f);
        int[] bells = [84, 88, 91, 96];
        for (int i = 0; i < bells.Length; i++)
        {
            track.Bell(4 + (i * 0.25), bells[i], 0.08f, 1.2f);
        }

        return track.Finish(0.35f, size: 0.75f);
    }

    /// <summary>Title music: F major, a music-box melody on bells with arpeggios and pads.</summary>
    public static float[] Home()
    {
        var track = new MusicTrack(92, 24, loop: true, seed: 61);
        int[][] chords =
        [
            [53, 57, 60, 64], // Fmaj7
            [52, 55, 60, 64], // C/E
            [53, 57, 60, 62], // Dm7
            [52, 55, 57, 60], // Am7
            [53, 57, 58, 62], // Bbmaj7
            [53, 55, 58, 60], // C7sus4, then C7
        ];
        int[] bass = [41, 40, 38, 45, 46, 48];
        (double Beat, int Note, double Beats)[] melody =
        [
            (0, 84, 1), (1, 81, 1), (2, 79, 0.5), (2.5, 81, 0.5), (3, 77, 1),
            (4, 76, 1.5), (5.5, 79, 0.5), (6, 84, 2),
            (8, 86, 1), (9, 84, 1), (10, 81, 1), (11, 77, 1),
            (12, 76, 2), (14, 79, 1), (15, 81, 1),
            (16, 86, 1.5), (17.5, 84, 0.5), (18, 82, 1), (19, 81, 1),
            (20, 79, 2), (22, 76, 1), (23, 79, 1),
        ];
        // Reaches index 3 and isn't wrapped by a modulo below, so each chord here needs four
        // notes.
        int[] arp = [0, 2, 1, 3, 2, 1, 3, 2];
        track.EachBar(chords.Length, 4, (bar, b) =>
        {
            int[] chord = chords[bar];
            if (bar == 5)
            {
                track.Pad(b, 2, 0.2f, chord);
                track.Pad(b + 2, 2, 0.2f, 52, 55, 58, 60);
            }
            else
            {
                track.Pad(b, 4, 0.2f, chord);
            }

            track.Bass(b, 1.8, bass[bar], 0.2f);
            track.Bass(b + 2, 1.8, bass[bar], 0.16f);
            for (int step = 0; step < 8; step++)
            {
                int note = (bar == 5 && step >= 4 && chord[arp[step]] == 53 ? 52 : chord[arp[step]]) + 12;
                track.Pluck(b + (step * 0.5), note, 0.07f, 1.2f, 0.45f);
            }

            track.Shaker(b + 1.5, 0.04f);
            track.Shaker(b + 3.5, 0.04f);
        });

        // The written lengths are skipped: bell and pluck ring for fixed times, and only the start
        // beat and pitch count.
        foreach ((double beat, int note, _) in melody)
        {
            track.Bell(beat, note, 0.16f, 0.9f);
            // Doubles the melody an octave lower and more softly: 84 over 72.
            track.Pluck(beat, note - 12, 0.08f, 1.2f, 0.6f);
        }

        return track.Finish(0.45f, size: 0.7f);
    }

    /// <summary>Tense: a clock ticking over a pulsing low D, chords darkening to a clashing A7(b9) over C#.</summary>
    public static float[] DeathGame()
    {
        var track = new MusicTrack(120, 32, loop: true, seed: 71);
        int[][] chords =
        [
            [50, 53, 57], // Dm
            [50, 53, 58], // Bb/D
            [50, 55, 58], // Gm/D
            [49, 55, 57, 58], // A7b9/C#
        ];
        for (int pair = 0; pair < chords.Length; pair++)
        {
            // Each chord lasts eight beats, so four chords fill the 32 beats.
            double b = pair * 8;
            track.Pad(b, 8, 0.2f, chords[pair]);
            // The low D holds under three chords and slips to C# for the last, an octave below
            // that chord's lowest note, 49.
            int root = pair == 3 ? 37 : 38;
            // Sixteen half beats cover the chord's eight beats, with the louder ones on the beat.
            for (int e = 0; e < 16; e++)
            {
                track.Bass(b + (e * 0.5), 0.3, root, e % 2 == 0 ? 0.22f : 0.13f);
            }

            track.Bell(b, pair == 3 ? 82 : 81, 0.06f, 1.0f);
        }

        for (int beat = 0; beat < 32; beat++)
        {
            bool tick = beat % 2 == 0;
            // The instruments are called directly here and want a position in the buffer, not a
            // beat. Both sounds share it so that they fuse into one tick.
            int at = track.At(beat);
            // Higher on even beats and lower on odd ones. Ping renders seven time constants, so
            // 0.006 gives about 0.04 s.
            Instruments.Ping(track.Buffer, at, tick ? 2600 : 1900, 0.12f, 0.006f);
            Instruments.NoiseHit(track.Buffer, at, 0.25f, tick ? 3800 : 2600, 6, 0.0005f, 0.005f, track.Random);
            if (beat % 4 == 0)
            {
                track.Kick(beat, 0.4f);
                // A softer second thump about a third of a beat after the first.
                track.Kick(beat + 0.35, 0.25f);
            }
        }

        return track.Finish(0.3f, size: 0.5f, damping: 0.7f);
    }
    /// <summary>A music box's little waltz for the television's dancing doll: bells in three-four over a soft bass, looping.</summary>
    public static float[] DollDance()
    {
        var track = new MusicTrack(132, 24, loop: true, seed: 31);
        int[][] bars =
        [
            [76, 79, 84], [74, 77, 83], [72, 76, 79], [71, 74, 79],
            [72, 76, 81], [74, 77, 81], [76, 79, 83], [72, 79, 84],
        ];
        int[] bass = [48, 43, 45, 43, 41, 38, 43, 36];
        track.EachBar(bars.Length, 3, (bar, b) =>
        {
            track.Bass(b, 1.5, bass[bar], 0.12f);
            for (int beat = 0; beat < 3; beat++)
            {
                // Reads one note per beat, so each entry in bars needs three; the first is louder
                // to mark the waltz time.
                track.Bell(b + beat, bars[bar][beat], beat == 0 ? 0.16f : 0.11f, 1.1f);
            }

            // The bar's middle note an octave up, half a beat before the next bar: 79 gives 91 in
            // the first.
            track.Bell(b + 2.5, bars[bar][1] + 12, 0.05f, 0.6f);
        });

        return track.Finish(0.35f, size: 0.5f);
    }

    /// <summary>
    /// A gallery at night: D minor in three, slow, a low held drone, a music box that seems to play in
    /// another room and a clock's soft tick on every beat.
    /// </summary>
    public static float[] Gallery()
    {
        var track = new MusicTrack(76, 24, loop: true, seed: 61);
        int[][] chords =
        [
            [50, 53, 57, 60], // Dm7
            [46, 50, 53, 57], // Bbmaj7
            [43, 46, 50, 53], // Gm7
            [45, 49, 52, 55], // A7
        ];
        int[] bass = [38, 34, 31, 33];
        int[][] tunes =
        [
            [74, 77, 76],
            [74, 70, -1],
            [70, 74, 72],
            [69, 73, 76],
        ];
        // Eight bars over four-entry tables: the modulo plays the progression twice, filling 24
        // beats.
        track.EachBar(8, 3, (bar, b) =>
        {
            track.Pad(b, 3, 0.16f, chords[bar % 4]);
            track.Bass(b, 2.5, bass[bar % 4], 0.16f);
            var tune = tunes[bar % 4];
            var high = bar >= 4;
            for (var step = 0; step < tune.Length; step++)
            {
                // The second pass is an octave higher and leaves out the middle note: 74, 77, 76
                // returns as 86, rest, 88. The rest test must look at the table value, since -1
                // plus 12 would pass as a note.
                if (tune[step] >= 0 && (!high || step != 1))
                {
                    track.Bell(b + step, tune[step] + (high ? 12 : 0), 0.05f, 1.6f);
                }
            }
            for (var beat = 0; beat < 3; beat++)
            {
                track.Hat(b + beat, beat == 0 ? 0.03f : 0.018f);
            }
        });
        return track.Finish(0.6f, size: 0.9f);
    }
}
