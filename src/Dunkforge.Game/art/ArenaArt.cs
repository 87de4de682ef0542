/*
 * Paints an arena's court, hoops, scoreboard and backdrop into one texture atlas, lists where each
 * court layer sits, and draws the finished skin onto a Skia canvas. ArenaArt.Build comes first: it
 * takes a theme by index, paints the pieces and returns an ArenaSkin that pairs each sprite with a
 * tint. CourtLayers holds no pixels, only placements and the mapping from a layer name to a skin
 * piece. CourtPreview.Draw joins the two by walking the placements in drawing order and asking
 * PieceFor for each sprite. Painting and placement both read the boxes of CourtLayout, so a piece
 * lands where it was painted for.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using System.Numerics;
using Dunkforge.Engine;
using SkiaSharp;
using B = Dunkforge.Game.CourtLayout.Box;

namespace Dunkforge.Game;

/// <summary>Paints one arena's skin into its own atlas, when a match or a preview needs it.</summary>
public static class ArenaArt
{
    /// <summary>
    /// Size of the scoreboard in atlas pixels. Unlike the court pieces it has no world box, and
    /// CourtPreview scales it by its width, so the ratio of the two numbers sets its shape on
    /// screen.
    /// </summary>
    public const int ScoreboardW = 560, ScoreboardH = 170;

    /// <summary>
    /// Builds the skin of one theme with a new atlas on every call; nothing is cached here.
    /// </summary>
    public static ArenaSkin Build(int index)
    {
        // An index out of range falls back to the nearest theme: -3 becomes 0, and one past the
        // end becomes the last. The skin's ID holds this clamped value, which may differ from the
        // argument.
        index = Math.Clamp(index, 0, ArenaSkinData.Count - 1);
        var t = ArenaSkinData.Themes[index];
        var atlas = new AtlasBuilder("arena-" + index, 2048);
        // Adds a piece sized from its world box, so a box of 10 by 5 units at 64 pixels per unit
        // takes 640 by 320 pixels, with fractions rounded up. CourtPainter.World runs before the
        // painter so that it can draw in court coordinates. The returned number is the sprite's
        // index in the built atlas.
        int Piece(string name, B box, float ppu, Action<SKCanvas> paint) =>
            atlas.Add(name, (int)MathF.Ceiling(box.W * ppu), (int)MathF.Ceiling(box.H * ppu), c => { CourtPainter.World(c, box, ppu); paint(c); }, 0.5f, 0.5f, ppu);

        int floor = Piece("floor", CourtLayout.FloorBox, 64, c => CourtPainter.PaintFloor(c, t, index));
        int under = Piece("floor-under", CourtLayout.FloorBox, 24, CourtPainter.PaintDetailUnder);
        int over = Piece("floor-over", CourtLayout.FloorBox, 16, c => CourtPainter.PaintDetailOver(c, t));
        int arcP = Piece("arc-player", CourtLayout.ArcBox, 64, c => CourtPainter.PaintArc(c, false));
        // The enemy arc, its fill and the enemy board graphics are painted separately in mirrored
        // boxes, so their placements must not flip them again. The other hoop pieces are painted
        // once and flipped when drawn.
        int arcE = Piece("arc-enemy", CourtLayout.ArcBox.Mirror, 64, c => CourtPainter.PaintArc(c, true));
        int fillP = Piece("arc-fill-player", CourtLayout.ArcBox, 24, c => CourtPainter.PaintArcFill(c, false));
        int fillE = Piece("arc-fill-enemy", CourtLayout.ArcBox.Mirror, 24, c => CourtPainter.PaintArcFill(c, true));
        int cl = Piece("centre-left", CourtLayout.CentreLeftBox, 48, c => CourtPainter.PaintCentreFill(c, false));
        int cr = Piece("centre-right", CourtLayout.CentreRightBox, 48, c => CourtPainter.PaintCentreFill(c, true));
        int side = Piece("side-court", CourtLayout.SideCourtBox, 24, c => CourtPainter.PaintSideCourt(c));
        int logo = Piece("logo", CourtLayout.LogoBox, 110, c => CourtPainter.PaintLogo(c, t));
        int baseline = Piece("baseline", CourtLayout.BaselineBox, 64, CourtPainter.PaintBaseline);
        int half = Piece("half-court", CourtLayout.HalfCourtBox, 64, CourtPainter.PaintHalfCourt);
        int sideline = Piece("sideline", CourtLayout.SidelineBox, 40, CourtPainter.PaintSideline);
        int stand = Piece("stand", CourtLayout.StandBox, 64, CourtPainter.PaintStand);
        int board = Piece("backboard", CourtLayout.BoardBox, 100, CourtPainter.PaintBackboard);
        int boardO = Piece("backboard-outline", CourtLayout.BoardBox, 100, CourtPainter.PaintBoardOutline);
        int rect = Piece("rectangle", CourtLayout.BoardBox, 100, CourtPainter.PaintRectangle);
        int gP = Piece("board-graphic-player", CourtLayout.BoardBox, 100, c => CourtPainter.PaintBoardGraphic(c, false, false));
        int gPO = Piece("board-graphic-outline-player", CourtLayout.BoardBox, 100, c => CourtPainter.PaintBoardGraphic(c, false, true));
        int gE = Piece("board-graphic-enemy", CourtLayout.BoardBox.Mirror, 100, c => CourtPainter.PaintBoardGraphic(c, true, false));
        int gEO = Piece("board-graphic-outline-enemy", CourtLayout.BoardBox.Mirror, 100, c => CourtPainter.PaintBoardGraphic(c, true, true));
        int rimF = Piece("rim-front", CourtLayout.RimBox, 110, c => CourtPainter.PaintRim(c, true));
        int rimB = Piece("rim-behind", CourtLayout.RimBox, 110, c => CourtPainter.PaintRim(c, false));
        int rimO = Piece("rim-outline", CourtLayout.RimBox, 110, CourtPainter.PaintRimOutline);
        int conn = Piece("rim-connector", CourtLayout.ConnectorBox, 110, CourtPainter.PaintConnector);
        int net = Piece("net", CourtLayout.NetBox, 100, CourtPainter.PaintNet);
        // Painted straight in pixels, without the world transform that Piece sets up.
        int score = atlas.Add("scoreboard", ScoreboardW, ScoreboardH, c => CourtPainter.PaintScoreboard(c, t, ScoreboardW, ScoreboardH));
        BackgroundTemplate? bkg = null;
        int sky = -1, scenery = -1, stands = -1;
        // Theme 78 has no painted backdrop: the three indexes stay at -1, BkgTemplate ends up
        // null, and a preview shows its plain fill behind the court.
        if (index != 78)
        {
            sky = Piece("sky", CourtLayout.SkyBox, 20, c => BackdropPainter.PaintSky(c, t, index));
            scenery = Piece("scenery", CourtLayout.SceneryBox, 40, c => BackdropPainter.PaintScenery(c, t, index));
            stands = Piece("stands", CourtLayout.StandsBox, 56, c => BackdropPainter.PaintStands(c, t, index));
        }
        // Every piece must be added before this call, because the indexes collected above are
        // looked up in its result.
        var s = atlas.Build();
        Rgba H(string hex) => Rgba.FromHex(hex);
        var line = H(t.LineColor);
        // Painters that receive the theme put its colours into the pixels, so their sprites get a
        // white tint. Most of the others take their colour from the tint here, so changing a
        // theme's line colour needs no change to the line painters.
        var skin = new ArenaSkin
        {
            ID = index,
            Filename = ArenaSkinData.Names[index],
            Description = ArenaSkinData.Names[index].Split('_').Last(),
            Floor = new(s[floor], Rgba.White),
            FloorDetailUnder = new(s[under], H(t.ApronColor)),
            FloorDetailOver = new(s[over], Rgba.White),
            ThreePointArc_Player = new(s[arcP], line),
            ThreePointArc_Enemy = new(s[arcE], line),
            SideCourt = new(s[side], Rgba.Lerp(H(t.ApronColor), Rgba.Black, 0.2f)),
            ThreePointArcFill_Player = new(s[fillP], H(t.PaintColor).WithAlpha(0.85f)),
            ThreePointArcFill_Enemy = new(s[fillE], H(t.PaintColor).WithAlpha(0.85f)),
            CenterCircleFill_Left = new(s[cl], H(t.CenterColor)),
            CenterCircleFill_Right = new(s[cr], H(t.CenterColor)),
            FloorLogo = new(s[logo], Rgba.White),
            FloorBaseline = new(s[baseline], line),
            FloorHalfCourtLine = new(s[half], line),
            FloorSideline = new(s[sideline], line),
            BackboardStand = new(s[stand], Rgba.Lerp(H(t.ApronColor), Rgba.White, 0.15f)),
            Backboard = new(s[board], new Rgba(0.85f, 0.93f, 1f, 0.75f)),
            BackboardOutline = new(s[boardO], H(t.AccentColor)),
            Rectangle = new(s[rect], Rgba.White),
            BackboardGraphic_Player = new(s[gP], H(t.PaintColor)),
            BackboardGraphicOutline_Player = new(s[gPO], Rgba.White),
            BackboardGraphic_Enemy = new(s[gE], H(t.PaintColor)),
            BackboardGraphicOutline_Enemy = new(s[gEO], Rgba.White),
            RimFront = new(s[rimF], H("#E8731F")),
            RimBehind = new(s[rimB], H("#C45A14")),
            RimOutline = new(s[rimO], Rgba.White),
            RimConnector = new(s[conn], H("#8A8F9C")),
            NetBase = new(s[net], Rgba.White),
            Scoreboard = new(s[score], Rgba.White),
        };
        // The sky index stands for all three layers, since they are painted in the same branch.
        // The last argument of each layer is its order, from sky at the back to stands in front.
        if (sky >= 0)
        {
            bkg = new BackgroundTemplate { Name = "Bkg_" + skin.Description };
            bkg.Layers.Add(new("Sky", s[sky], CourtLayout.SkyBox.Centre, 0));
            bkg.Layers.Add(new("Scenery", s[scenery], CourtLayout.SceneryBox.Centre, 1));
            bkg.Layers.Add(new("Stands", s[stands], CourtLayout.StandsBox.Centre, 2));
        }
        skin.BkgTemplate = bkg;
        return skin;
    }
}

/// <summary>Where each court layer sits and draws, shared by the court builder and the previews.</summary>
public static class CourtLayers
{
    /// <summary>
    /// One layer's place in the world. A layer name ending in "/0" or "/1" picks an element of a
    /// list layer; Order counts within SortingLayer, and ScaleX narrows the piece about its own
    /// position.
    /// </summary>
    public readonly record struct Placement(string Layer, Vector2 Position, bool FlipX, string SortingLayer, int Order, float ScaleX = 1f);

    /// <summary>
    /// Places a piece at its box's centre. The caller passes a mirrored box and the flip
    /// separately, because a mirrored box alone moves the piece without turning its picture.
    /// </summary>
    static Placement Court(string n, CourtLayout.Box b, int order, bool flip = false) => new(n, b.Centre, flip, "Court", order);
    /// <summary>
    /// Takes the player-side box; for the enemy it both mirrors the position and flips the picture.
    /// Orders from 50 up go to the foreground layer, so the net, rim front and rim outline (50 to
    /// 52) cover what the rim's back (15) does not.
    /// </summary>
    static Placement Hoop(string n, CourtLayout.Box b, int order, bool enemy) =>
        new(n, enemy ? b.Mirror.Centre : b.Centre, enemy, order >= 50 ? "Foreground" : "Court", order);

    /// <summary>Every layer of the court with its placement (one per hoop or per side for the list layers).</summary>
    public static IEnumerable<Placement> All()
    {
        yield return Court("SideOfCourt", CourtLayout.SideCourtBox, 1);
        yield return Court("Floor", CourtLayout.FloorBox, 2);
        yield return Court("ThreePointArcFill_Player", CourtLayout.ArcBox, 3);
        yield return Court("ThreePointArcFill_Enemy", CourtLayout.ArcBox.Mirror, 3);
        yield return Court("CenterCircleFill_Left", CourtLayout.CentreLeftBox, 3);
        yield return Court("CenterCircleFill_Right", CourtLayout.CentreRightBox, 3);
        yield return Court("FloorDetailUnder", CourtLayout.FloorBox, 4);
        yield return Court("FloorLogo", CourtLayout.LogoBox, 5);
        yield return Court("ThreePointArc_Player", CourtLayout.ArcBox, 6);
        yield return Court("ThreePointArc_Enemy", CourtLayout.ArcBox.Mirror, 6);
        yield return Court("FloorBaselines/0", CourtLayout.BaselineBox, 6);
        yield return Court("FloorBaselines/1", CourtLayout.BaselineBox.Mirror, 6, true);
        yield return Court("FloorHalfCourtLine", CourtLayout.HalfCourtBox, 6);
        yield return new("FloorSidelines/0", CourtLayout.NearSideline, false, "Court", 6);
        // The far sideline is drawn narrower to match the court's perspective: a Narrow of 0.2
        // would give a scale of 1 - 0.196 = 0.804.
        yield return new("FloorSidelines/1", CourtLayout.FarSideline, false, "Court", 6, 1f - CourtLayout.Narrow * 0.98f);
        yield return Court("FloorDetailOver", CourtLayout.FloorBox, 7);
        // Index 0 is the player's hoop and 1 the enemy's.
        foreach (var enemy in new[] { false, true })
        {
            string i = enemy ? "1" : "0";
            yield return Hoop("BackboardStands/" + i, CourtLayout.StandBox, 10, enemy);
            yield return Hoop("Backboards/" + i, CourtLayout.BoardBox, 11, enemy);
            yield return Hoop("Rectangles/" + i, CourtLayout.BoardBox, 12, enemy);
            yield return Hoop("BackboardOutlines/" + i, CourtLayout.BoardBox, 13, enemy);
            yield return Hoop("RimBehinds/" + i, CourtLayout.RimBox, 15, enemy);
            yield return Hoop("RimConnectors/" + i, CourtLayout.ConnectorBox, 16, enemy);
            yield return Hoop("Nets/" + i, CourtLayout.NetBox, 50, enemy);
            yield return Hoop("RimFronts/" + i, CourtLayout.RimBox, 51, enemy);
            yield return Hoop("RimOutlines/" + i, CourtLayout.RimBox, 52, enemy);
        }
        // Listed last but drawn between the board outline (13) and the rim's back (15), since
        // Order decides. Graphic and outline share 14, so a stable sort keeps the outline on top
        // only while it is listed after its graphic.
        yield return new("BackboardGraphic_Player", CourtLayout.BoardBox.Centre, false, "Court", 14);
        yield return new("BackboardGraphicOutline_Player", CourtLayout.BoardBox.Centre, false, "Court", 14);
        yield return new("BackboardGraphic_Enemy", CourtLayout.BoardBox.Mirror.Centre, false, "Court", 14);
        yield return new("BackboardGraphicOutline_Enemy", CourtLayout.BoardBox.Mirror.Centre, false, "Court", 14);
    }

    /// <summary>The skin piece that a layer shows (as the controller applies it).</summary>
    public static SkinSprite? PieceFor(ArenaSkin s, string layer)
    {
        // Drops the list index, so "Nets/0" and "Nets/1" both show the one net piece. The
        // half-court line and sidelines borrow the baseline's colour, so their own SpriteColor has
        // no effect here. An unknown name gives null, which Draw skips.
        string name = layer.Split('/')[0];
        return name switch
        {
            "SideOfCourt" => s.SideCourt, "Floor" => s.Floor, "ThreePointArcFill_Player" => s.ThreePointArcFill_Player,
            "ThreePointArcFill_Enemy" => s.ThreePointArcFill_Enemy, "CenterCircleFill_Left" => s.CenterCircleFill_Left,
            "CenterCircleFill_Right" => s.CenterCircleFill_Right, "FloorDetailUnder" => s.FloorDetailUnder, "FloorLogo" => s.FloorLogo,
            "ThreePointArc_Player" => s.ThreePointArc_Player, "ThreePointArc_Enemy" => s.ThreePointArc_Enemy,
            "FloorBaselines" => s.FloorBaseline,
            "FloorHalfCourtLine" => new SkinSprite(s.FloorHalfCourtLine.SpriteImage, s.FloorBaseline.SpriteColor),
            "FloorSidelines" => new SkinSprite(s.FloorSideline.SpriteImage, s.FloorBaseline.SpriteColor),
            "FloorDetailOver" => s.FloorDetailOver, "BackboardStands" => s.BackboardStand, "Backboards" => s.Backboard,
            "Rectangles" => s.Rectangle, "BackboardOutlines" => s.BackboardOutline, "RimBehinds" => s.RimBehind,
            "RimConnectors" => s.RimConnector, "Nets" => s.NetBase, "RimFronts" => s.RimFront, "RimOutlines" => s.RimOutline,
            "BackboardGraphic_Player" => s.BackboardGraphic_Player, "BackboardGraphicOutline_Player" => s.BackboardGraphicOutline_Player,
            "BackboardGraphic_Enemy" => s.BackboardGraphic_Enemy, "BackboardGraphicOutline_Enemy" => s.BackboardGraphicOutline_Enemy,
            _ => null,
        };
    }
}

/// <summary>Draws a skin as the match camera would see it, onto a Skia canvas (for sheets and previews).</summary>
public static class CourtPreview
{
    /// <summary>
    /// Draws into the rectangle at (x, y) of size w by h. With a centre, viewHeight world units
    /// fill the height, so 540 pixels at 10.8 units give 50 pixels per unit. Without one, the
    /// viewHeight argument is replaced by a value worked out from the width.
    /// </summary>
    public static void Draw(SKCanvas c, SpriteCompositor comp, ArenaSkin skin, float x, float y, float w, float h, Vector2? centre = null, float viewHeight = 10.8f)
    {
        var cam = centre ?? new Vector2(0, 0);
        float ppu = h / viewHeight;
        // For the whole court the width sets the scale and the bottom edge is pinned at world y
        // -5.25. At 1100 by 440 pixels that gives 40 pixels per unit, a view 11 units high and a
        // camera at y = -5.25 + 5.5 = 0.25.
        float viewW = w / ppu;
        // The court is wider than one screen: previews show all of it from baseline to baseline.
        if (centre == null) { viewW = 27.5f; ppu = w / viewW; viewHeight = h / ppu; cam = new Vector2(0, -5.25f + viewHeight / 2); }
        // World to canvas: y is subtracted because world y points up and Skia's points down. It
        // reads cam and ppu, so it is only used once both are final.
        SKPoint S(Vector2 v) => new(x + w / 2 + (v.X - cam.X) * ppu, y + h / 2 - (v.Y - cam.Y) * ppu);
        using (var bg = Ink.Fill(new SKColor(0x20, 0x22, 0x2A))) c.DrawRect(new SKRect(x, y, x + w, y + h), bg);
        if (skin.BkgTemplate != null)
            foreach (var l in skin.BkgTemplate.Layers.OrderBy(l => l.Order))
            {
                var p = S(l.Position);
                comp.Draw(c, l.Sprite, p.X, p.Y, ppu, Rgba.White);
            }
        // Foreground layers go after all court layers, then Order decides. LINQ's sort is stable,
        // so equal orders keep the sequence in which All yields them.
        foreach (var pl in CourtLayers.All().OrderBy(p => p.SortingLayer == "Foreground" ? 1 : 0).ThenBy(p => p.Order))
        {
            var piece = CourtLayers.PieceFor(skin, pl.Layer);
            if (piece?.SpriteImage == null) continue;
            var p = S(pl.Position);
            c.Save();
            // Moving the origin to the piece first makes ScaleX shrink it about its own centre;
            // scaling first would also shift it sideways. Save and Restore keep one piece's
            // transform from reaching the next.
            c.Translate(p.X, p.Y);
            c.Scale(pl.ScaleX, 1f);
            comp.Draw(c, piece.SpriteImage, 0, 0, ppu, piece.SpriteColor, pl.FlipX);
            c.Restore();
        }
        // The scoreboard as the interface shows it, top centre.
        if (skin.Scoreboard.SpriteImage is { } sb)
        {
            // The board takes 22% of the width, so a 1100 pixel preview shows it 242 wide, at a
            // scale of 242 / 560 = 0.43. Its centre is lowered by half its scaled height plus 2%
            // of h, which leaves that gap above it.
            float sw = w * 0.22f, scale = sw / sb.Width;
            comp.Draw(c, sb, x + w / 2, y + sb.Height * scale * 0.5f + h * 0.02f, sb.PixelsPerUnit * scale, skin.Scoreboard.SpriteColor);
        }
    }
}
