/*
 * Paints one arena skin over a court made of many sprite layers. BuildCourt creates a scene object
 * per entry of CourtLayers, then adds a controller on the court root whose fields point at those
 * renderers. It applies no skin itself, so a caller follows up with UpdateArenaSkin, by number or
 * with a loaded skin. That call records the skin and hands it to the background, court, hoop, rim,
 * net and scoreboard steps in turn. The live controller is registered in Instance, which Created
 * claims and Destroyed releases.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Applies an arena skin to the court's sprite layers (one controller per court).</summary>
public sealed class ArenaSkinController : Component
{
    /// <summary>
    /// Reads and writes a slot in GameApp.State.Kept, so the registration belongs to that state
    /// object and not to a static field of this class.
    /// </summary>
    public static ArenaSkinController? Instance { get => GameApp.State.Kept.arenaSkin; set => GameApp.State.Kept.arenaSkin = value; }
    /// <summary>
    /// Null until a skin is applied. This strong reference also matters to ArenaSkinUtilities,
    /// which holds only its few most recent skins strongly: while a court refers to an older one,
    /// loading that number finds it again instead of painting it anew.
    /// </summary>
    public ArenaSkin? CurrentArenaSkin;
    /// <summary>
    /// Parent of the backdrop only. Its children are destroyed on each background update, so
    /// nothing lasting may be placed under it.
    /// </summary>
    public SceneObject? BkgRoot;

    public SpriteRenderer? Floor, FloorDetailUnder, FloorDetailOver, ThreePointArc_Player, ThreePointArc_Enemy, SideOfCourt,
        ThreePointArcFill_Player, ThreePointArcFill_Enemy, CenterCircleFill_Right, CenterCircleFill_Left, FloorLogo, FloorHalfCourtLine,
        BackboardGraphic_Player, BackboardGraphicOutline_Player, BackboardGraphic_Enemy, BackboardGraphicOutline_Enemy;
    public List<SpriteRenderer> FloorBaselines = new(), FloorSidelines = new(), BackboardStands = new(), Backboards = new(), BackboardOutlines = new(),
        Rectangles = new(), RimFronts = new(), RimBehinds = new(), RimOutlines = new(), RimConnectors = new(), Nets = new();
    public UIImage? Scoreboard;

    protected override void Created()
    {
        // A live controller that registered earlier wins: the newcomer destroys its whole object,
        // not just this component, and returns before claiming Instance. A registered controller
        // that is already destroyed is simply replaced.
        if (Instance != null && !Instance.IsDestroyed && Instance != this) { Destroy(Object); return; }
        Instance = this;
    }

    /// <summary>
    /// The check keeps a rejected duplicate from clearing the registration of the controller that
    /// stays.
    /// </summary>
    protected override void Destroyed() { if (Instance == this) Instance = null; }

    /// <summary>
    /// Out-of-range numbers are clamped to the skin table by the loader, so -3 applies skin 0 and
    /// does not end in the "Can't find" branch.
    /// </summary>
    public void UpdateArenaSkin(int SkinID)
    {
        var skin = ArenaSkinUtilities.LoadSkinFromIndex(SkinID);
        if (skin != null)
        {
            Log.Info("Applying Skin: " + skin.Description);
            UpdateArenaSkin(skin, true);
        }
        else Log.Info("Can't find skin at index: " + SkinID);
    }

    /// <summary>
    /// A null skin leaves the court and CurrentArenaSkin as they were. Passing false for
    /// updateBackground repaints the layers but keeps the present backdrop.
    /// </summary>
    public void UpdateArenaSkin(ArenaSkin? skin, bool updateBackground)
    {
        if (skin == null) { Log.Info("Can't Find Skin!"); return; }
        CurrentArenaSkin = skin;
        if (updateBackground) UpdateBackgrounds(skin);
        UpdateCourt(skin);
        UpdateHoops(skin);
        UpdateRims(skin);
        UpdateNets(skin);
        UpdateScoreboard(skin);
    }

    public void UpdateBackgrounds(ArenaSkin skin)
    {
        // Runs from the last child down, so the indexes still to visit stay valid if destroying a
        // child shortens the list.
        if (BkgRoot != null)
            for (int i = BkgRoot.Children.Count - 1; i >= 0; i--) Host.Destroy(BkgRoot.Children[i]);
        // The old backdrop is already cleared here, so a skin without a template leaves the
        // background empty.
        if (skin.BkgTemplate == null) { Log.Info("No Background Set"); return; }
        if (BkgRoot != null) skin.BkgTemplate.Instantiate(Host, BkgRoot);
    }

    public void UpdateCourt(ArenaSkin skin)
    {
        skin.Floor.Apply(Floor);
        skin.FloorDetailUnder.Apply(FloorDetailUnder);
        skin.FloorDetailOver.Apply(FloorDetailOver);
        // The player's arc decides for both: without it the enemy's arc is left unpainted too.
        if (ThreePointArc_Player != null)
        {
            skin.ThreePointArc_Player.Apply(ThreePointArc_Player);
            skin.ThreePointArc_Enemy.Apply(ThreePointArc_Enemy);
        }
        skin.FloorLogo.Apply(FloorLogo);
        skin.ThreePointArcFill_Player.Apply(ThreePointArcFill_Player);
        skin.ThreePointArcFill_Enemy.Apply(ThreePointArcFill_Enemy);
        skin.CenterCircleFill_Left.Apply(CenterCircleFill_Left);
        skin.CenterCircleFill_Right.Apply(CenterCircleFill_Right);
        skin.SideCourt.Apply(SideOfCourt);
        ApplySkinSpriteToArray(FloorBaselines, skin.FloorBaseline);
        // Sidelines and the half-court line share the baseline's paint.
        var sideline = new SkinSprite(skin.FloorSideline.SpriteImage, skin.FloorBaseline.SpriteColor);
        ApplySkinSpriteToArray(FloorSidelines, sideline);
        // Only the image is taken from the skin's half-court entry. To recolour these lines,
        // change the colour of FloorBaseline.
        new SkinSprite(skin.FloorHalfCourtLine.SpriteImage, skin.FloorBaseline.SpriteColor).Apply(FloorHalfCourtLine);
    }

    public void UpdateHoops(ArenaSkin skin)
    {
        ApplySkinSpriteToArray(Backboards, skin.Backboard);
        ApplySkinSpriteToArray(BackboardOutlines, skin.BackboardOutline);
        ApplySkinSpriteToArray(Rectangles, skin.Rectangle);
        ApplySkinSpriteToArray(BackboardStands, skin.BackboardStand);
        skin.BackboardGraphic_Player.Apply(BackboardGraphic_Player);
        skin.BackboardGraphicOutline_Player.Apply(BackboardGraphicOutline_Player);
        skin.BackboardGraphic_Enemy.Apply(BackboardGraphic_Enemy);
        skin.BackboardGraphicOutline_Enemy.Apply(BackboardGraphicOutline_Enemy);
    }

    public void UpdateRims(ArenaSkin skin)
    {
        ApplySkinSpriteToArray(RimFronts, skin.RimFront);
        ApplySkinSpriteToArray(RimBehinds, skin.RimBehind);
        ApplySkinSpriteToArray(RimOutlines, skin.RimOutline);
        ApplySkinSpriteToArray(RimConnectors, skin.RimConnector);
    }

    public void UpdateNets(ArenaSkin skin) => ApplySkinSpriteToArray(Nets, skin.NetBase);

    public void UpdateScoreboard(ArenaSkin skin)
    {
        // BuildCourt does not set Scoreboard, so it must be assigned before a skin is applied, or
        // this step is skipped.
        if (Scoreboard == null) return;
        Scoreboard.Sprite = skin.Scoreboard.SpriteImage;
        Scoreboard.Color = skin.Scoreboard.SpriteColor;
    }

    public void ApplySkinSpriteToArray(List<SpriteRenderer>? spriteArray, SkinSprite skinSprite)
    {
        if (spriteArray == null) return;
        foreach (var r in spriteArray) skinSprite.Apply(r);
    }

    /// <summary>Builds the court's layer objects at their places under <paramref name="parent"/> and a controller wired to them.</summary>
    public static ArenaSkinController BuildCourt(GameHost host, SceneObject? parent = null)
    {
        var root = host.CreateObject("Court", parent);
        var bkg = host.CreateObject("Background", root);
        var layers = new Dictionary<string, SpriteRenderer>();
        foreach (var p in CourtLayers.All())
        {
            // The slash is replaced only in the object's name: layer "Nets/0" becomes object
            // "Nets_0" but keeps "Nets/0" as its key in the dictionary.
            var o = host.CreateObject(p.Layer.Replace('/', '_'), root);
            o.Transform.LocalPosition = p.Position;
            if (p.ScaleX != 1f) o.Transform.LocalScale = new System.Numerics.Vector2(p.ScaleX, 1f);
            layers[p.Layer] = o.AddComponent<SpriteRenderer>(r => { r.SortingLayer = p.SortingLayer; r.SortingOrder = p.Order; r.FlipX = p.FlipX; });
        }
        SpriteRenderer L(string n) => layers[n];
        // Paired pieces are listed under a shared name with a number, so "Nets" collects "Nets/0"
        // and "Nets/1". A name that CourtLayers lacks throws here, as it does in L.
        List<SpriteRenderer> Pair(string n) => new() { layers[n + "/0"], layers[n + "/1"] };
        return root.AddComponent<ArenaSkinController>(c =>
        {
            // The backdrop has its own object beside the layers, so clearing it leaves the court's
            // renderers alone.
            c.BkgRoot = bkg;
            c.Floor = L("Floor"); c.FloorDetailUnder = L("FloorDetailUnder"); c.FloorDetailOver = L("FloorDetailOver");
            c.ThreePointArc_Player = L("ThreePointArc_Player"); c.ThreePointArc_Enemy = L("ThreePointArc_Enemy"); c.SideOfCourt = L("SideOfCourt");
            c.ThreePointArcFill_Player = L("ThreePointArcFill_Player"); c.ThreePointArcFill_Enemy = L("ThreePointArcFill_Enemy");
            c.CenterCircleFill_Left = L("CenterCircleFill_Left"); c.CenterCircleFill_Right = L("CenterCircleFill_Right");
            c.FloorLogo = L("FloorLogo"); c.FloorHalfCourtLine = L("FloorHalfCourtLine");
            c.BackboardGraphic_Player = L("BackboardGraphic_Player"); c.BackboardGraphicOutline_Player = L("BackboardGraphicOutline_Player");
            c.BackboardGraphic_Enemy = L("BackboardGraphic_Enemy"); c.BackboardGraphicOutline_Enemy = L("BackboardGraphicOutline_Enemy");
            c.FloorBaselines = Pair("FloorBaselines"); c.FloorSidelines = Pair("FloorSidelines"); c.BackboardStands = Pair("BackboardStands");
            c.Backboards = Pair("Backboards"); c.BackboardOutlines = Pair("BackboardOutlines"); c.Rectangles = Pair("Rectangles");
            c.RimFronts = Pair("RimFronts"); c.RimBehinds = Pair("RimBehinds"); c.RimOutlines = Pair("RimOutlines");
            c.RimConnectors = Pair("RimConnectors"); c.Nets = Pair("Nets");
        });
    }
}
