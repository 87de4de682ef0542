using System.Numerics;

namespace Dunkforge.Game;

/// <summary>
/// The side-view court in world units: the floor is a band seen from slightly above, P1 attacks the
/// hoop at +x and P2 the one at −x. Every court piece has a world rectangle; its layer sits at the centre.
/// </summary>
public static class CourtLayout
{
    public const float FloorNear = -4.3f, FloorFar = -1.5f, HalfWidth = 15f;
    public const float Baseline = 13f, RimX = 11.6f, RimY = 1.35f, RimRx = 0.62f, RimRy = 0.13f;
    public const float ThreeRadius = 6.9f, KeyLength = 5.6f, CentreRadius = 1.9f;
    /// <summary>How much the far side of the floor narrows (perspective).</summary>
    public const float Narrow = 0.08f;

    public readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public float W => X1 - X0;
        public float H => Y1 - Y0;
        public Vector2 Centre => new((X0 + X1) / 2, (Y0 + Y1) / 2);
        public Box Mirror => new(-X1, Y0, -X0, Y1);
    }

    /// <summary>A point on the floor: court x and depth d (0 near side, 1 far side).</summary>
    public static Vector2 Floor(float x, float d) => new(x * (1 - Narrow * d), FloorNear + (FloorFar - FloorNear) * d);

    public static readonly Box FloorBox = new(-HalfWidth, FloorNear - 0.05f, HalfWidth, FloorFar + 0.05f);
    public static readonly Box SideCourtBox = new(-HalfWidth, FloorNear - 0.9f, HalfWidth, FloorNear + 0.02f);
    public static readonly Box ArcBox = new(Baseline - ThreeRadius - 1.7f, FloorNear, Baseline + 0.4f, FloorFar);
    public static readonly Box CentreLeftBox = new(-CentreRadius - 0.2f, FloorNear, 0, FloorFar);
    public static readonly Box CentreRightBox = new(0, FloorNear, CentreRadius + 0.2f, FloorFar);
    public static readonly Box HalfCourtBox = new(-CentreRadius - 0.3f, FloorNear, CentreRadius + 0.3f, FloorFar);
    public static readonly Box BaselineBox = new(Baseline - KeyLength - 2.2f, FloorNear, Baseline + 0.3f, FloorFar);
    public static readonly Box LogoBox = new(-1.5f, -3.45f, 1.5f, -2.35f);
    public static readonly Box SidelineBox = new(-Baseline - 0.1f, -0.06f, Baseline + 0.1f, 0.06f);
    public static readonly Box StandBox = new(12.3f, FloorFar - 0.9f, 15.4f, 2.9f);
    public static readonly Box BoardBox = new(12.35f, 0.95f, 13.05f, 3.05f);
    public static readonly Box RimBox = new(RimX - RimRx - 0.1f, RimY - RimRy - 0.1f, RimX + RimRx + 0.1f, RimY + RimRy + 0.1f);
    public static readonly Box ConnectorBox = new(RimX + RimRx - 0.1f, RimY - 0.15f, 12.5f, RimY + 0.2f);
    public static readonly Box NetBox = new(RimX - RimRx - 0.05f, RimY - 0.95f, RimX + RimRx + 0.05f, RimY + 0.05f);
    public static readonly Box SkyBox = new(-21f, -1.6f, 21f, 11f);
    public static readonly Box SceneryBox = new(-21f, -1.6f, 21f, 8.4f);
    public static readonly Box StandsBox = new(-16.5f, -1.7f, 16.5f, 1.4f);

    /// <summary>Near and far sideline positions (the far one is drawn narrower).</summary>
    public static Vector2 NearSideline => new(0, FloorNear + 0.08f);
    public static Vector2 FarSideline => new(0, FloorFar - 0.06f);
}
