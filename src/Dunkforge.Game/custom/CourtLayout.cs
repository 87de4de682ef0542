using System.Numerics;

namespace Dunkforge.Game;

/// <summary>
/// The side-view court in world units: the floor is a band seen from slightly above, P1 attacks the
/// hoop at +x and P2 the one at −x. Every court piece has a world rectangle; its layer sits at the centre.
/// The physics, the painter and every backdrop read the hoop, floor and 3-point line from here.
/// </summary>
/// <remarks>
/// Why these numbers: three rules pin the hoop between 9.4 and 9.45. A shot is a three when the front toe is 9.4
/// from the hoop, so below 9.4 the two 3-point lines would cross at the centre. A dunk needs a run-up faster
/// than 3.8, and with the ball a player is slowed to a walk past 5.75, so the perfect dunk window (3.7–4.15 from
/// the hoop) is reachable at speed only when the hoop is within 5.75 + 3.7 = 9.45. And with the ball the hands
/// stop at 7.75: 1.7 short of the hoop, inside the 2.1 of a layup, where the standing layup's fixed (2.5, 12.6)
/// throw comes down on the ring. The rim height 1.35 is where a dunk's hands (above 1.75 = rim + 0.4) hang on it.
/// </remarks>
public static class CourtLayout
{
    public const float FloorNear = -4.3f, FloorFar = -1.5f, HalfWidth = 15f;
    /// <summary>The line the players stand on and the ball bounces on.</summary>
    public const float GroundY = -3.1f;
    /// <summary>The centre of P1's hoop (P2's is its mirror) and the rim's drawn half width and depth.</summary>
    public const float RimX = 9.45f, RimY = 1.35f, RimRx = 0.62f, RimRy = 0.13f;
    /// <summary>The rim's two edge colliders sit this far either side of the hoop centre, with this radius.</summary>
    public const float RimEdge = 0.6f, RimEdgeRadius = 0.055f;
    /// <summary>A 3-pointer's front toe stands at least this far from the hoop (the shooter's rule).</summary>
    public const float ThreePointToeDistance = 9.4f;
    /// <summary>The world x where P1's 3-point test flips, on the players' line.</summary>
    public const float ThreePointX = RimX - ThreePointToeDistance;
    /// <summary>The hoop pieces were drawn around a rim at 11.6; they move with the rim.</summary>
    public const float HoopShift = RimX - 11.6f;
    public const float Baseline = 13f + HoopShift, KeyLength = 4.6f;
    /// <summary>How much the far side of the floor narrows (perspective).</summary>
    public const float Narrow = 0.08f;
    /// <summary>Depth (0 near, 1 far) of the line the players stand on.</summary>
    public const float PlayerDepth = (GroundY - FloorNear) / (FloorFar - FloorNear);
    /// <summary>The painted 3-point arc: radius on the floor plane and its centre, chosen so the arc crosses the players' line at <see cref="ThreePointX"/>.</summary>
    public const float ThreeRadius = 9.6f;
    public const float ArcDepthCentre = 0.5f, ArcDepthRadius = 0.44f;
    public static readonly float ArcCentreX = ThreePointX / (1 - Narrow * PlayerDepth)
        + ThreeRadius * MathF.Sqrt(1 - MathF.Pow((PlayerDepth - ArcDepthCentre) / ArcDepthRadius, 2));

    /// <summary>The backboard's face (the physics plane the ball hits) and the board's height.</summary>
    public const float BoardX = 12.45f + HoopShift, BoardBottom = 1.05f, BoardTop = 3.0f;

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
    public static readonly Box ArcBox = new(ArcCentreX - ThreeRadius - 0.2f, FloorNear, Baseline + 0.4f, FloorFar);
    public static readonly Box CentreLeftBox = new(-0.2f, FloorNear, 0, FloorFar);
    public static readonly Box CentreRightBox = new(0, FloorNear, 0.2f, FloorFar);
    public static readonly Box HalfCourtBox = new(-0.5f, FloorNear, 0.5f, FloorFar);
    public static readonly Box BaselineBox = new(Baseline - KeyLength - 2.2f, FloorNear, Baseline + 0.3f, FloorFar);
    public static readonly Box LogoBox = new(-1.5f, -3.45f, 1.5f, -2.35f);
    public static readonly Box SidelineBox = new(-Baseline - 0.1f, -0.06f, Baseline + 0.1f, 0.06f);
    public static readonly Box StandBox = new(12.3f + HoopShift, FloorFar - 0.9f, 15.4f + HoopShift, 2.9f);
    public static readonly Box BoardBox = new(12.35f + HoopShift, 0.95f, 13.05f + HoopShift, 3.05f);
    public static readonly Box RimBox = new(RimX - RimRx - 0.1f, RimY - RimRy - 0.1f, RimX + RimRx + 0.1f, RimY + RimRy + 0.1f);
    public static readonly Box ConnectorBox = new(RimX + RimRx - 0.1f, RimY - 0.15f, 12.5f + HoopShift, RimY + 0.2f);
    public static readonly Box NetBox = new(RimX - RimRx - 0.05f, RimY - 0.95f, RimX + RimRx + 0.05f, RimY + 0.05f);
    public static readonly Box SkyBox = new(-21f, -1.6f, 21f, 11f);
    public static readonly Box SceneryBox = new(-21f, -1.6f, 21f, 8.4f);
    public static readonly Box StandsBox = new(-16.5f, -1.7f, 16.5f, 1.4f);

    /// <summary>Near and far sideline positions (the far one is drawn narrower).</summary>
    public static Vector2 NearSideline => new(0, FloorNear + 0.08f);
    public static Vector2 FarSideline => new(0, FloorFar - 0.06f);

    /// <summary>World x of the painted 3-point arc where it crosses depth <paramref name="d"/> (P1's side), or NaN off the arc.</summary>
    public static float ArcXAtDepth(float d)
    {
        float s = (d - ArcDepthCentre) / ArcDepthRadius;
        if (MathF.Abs(s) > 1) return float.NaN;
        return (ArcCentreX - ThreeRadius * MathF.Sqrt(1 - s * s)) * (1 - Narrow * d);
    }
}
