namespace Dunkforge.Game;

/// <summary>The recipe of one head: shapes of each part and its default colours (palette indexes).</summary>
public sealed record HeadLook(
    int Face, int Hair, int Eyes, int Brows, int Mouth, int Nose, int Beard, bool Female,
    int Skin, int HairColor, int EyeColor, int MouthColor, float Width = 1f)
{
    public const int MaleHairStyles = 12;

    /// <summary>
    /// A seed for the look's drawn details (curls and the like) made from its values alone, so the same look is
    /// painted the same in every run (a record's hash code is not: it mixes in a per-process type hash).
    /// </summary>
    public int Seed
    {
        get
        {
            unchecked
            {
                int h = 17;
                foreach (int v in new[] { Face, Hair, Eyes, Brows, Mouth, Nose, Beard, Female ? 1 : 0, Skin, HairColor, EyeColor, MouthColor, (int)MathF.Round(Width * 100) })
                    h = h * 31 + v;
                return h;
            }
        }
    }
    public const int FemaleHairStyles = 10;

    /// <summary>Deterministic looks for a group: varied shapes, every skin tone and hair colour in turn.</summary>
    public static HeadLook[] Group(int count, bool female, int seed)
    {
        var r = new Ink.Rng(seed);
        var looks = new HeadLook[count];
        int hairStyles = female ? FemaleHairStyles : MaleHairStyles;
        int hairStart = r.I(0, hairStyles), faceStart = r.I(0, 5), skinStart = r.I(0, 9);
        for (int i = 0; i < count; i++)
        {
            int skin = (skinStart + i * 4) % 9;
            int hair = (hairStart + i * (female ? 3 : 5)) % hairStyles;
            int hairColor = skin >= 5 ? r.Pick(new[] { 0, 0, 1, 0, 7, 9, 10 }) : r.Pick(new[] { 0, 1, 2, 3, 4, 5, 6, 1, 8, 11 });
            if (!female && hair == 5) hairColor = 0;
            int beard = female ? 0 : (r.F() < 0.45f ? r.I(1, 5) : 0);
            // Facial hair stays in natural colours.
            if (beard > 0 && hairColor > 8) hairColor = r.Pick(new[] { 0, 1, 2, 3 });
            looks[i] = new HeadLook(
                Face: (faceStart + i * 3) % 5, Hair: hair, Eyes: r.I(0, 4), Brows: r.I(0, 5), Mouth: (i + r.I(0, 2)) % 5,
                Nose: r.I(0, 4), Beard: beard, Female: female, Skin: skin, HairColor: hairColor,
                EyeColor: skin >= 4 ? r.Pick(new[] { 0, 1, 6 }) : r.I(0, 8), MouthColor: r.I(0, 5), Width: MathF.Round(r.F(0.94f, 1.06f) * 20f) / 20f);
        }
        return looks;
    }
}
