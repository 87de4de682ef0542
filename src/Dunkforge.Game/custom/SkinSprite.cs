using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A court piece of a skin: its sprite and colour. Applying it sets both on a sprite layer.</summary>
public sealed class SkinSprite
{
    public Sprite? SpriteImage;
    public Rgba SpriteColor = Rgba.White;

    public SkinSprite() { }
    public SkinSprite(Sprite? sprite, Rgba color) { SpriteImage = sprite; SpriteColor = color; }

    public void Apply(SpriteRenderer? target)
    {
        if (target == null) return;
        target.Sprite = SpriteImage;
        target.Color = SpriteColor;
    }
}

/// <summary>A background scene placed behind the court: layers of sprites at world positions.</summary>
public sealed class BackgroundTemplate
{
    public readonly record struct Layer(string Name, Sprite Sprite, System.Numerics.Vector2 Position, int Order);
    public string Name = "";
    public List<Layer> Layers = new();

    /// <summary>Creates the background under <paramref name="parent"/>; returns its root object.</summary>
    public SceneObject Instantiate(GameHost host, SceneObject parent)
    {
        var root = host.CreateObject(Name, parent);
        foreach (var l in Layers)
        {
            var o = host.CreateObject(l.Name, root);
            o.Transform.LocalPosition = l.Position;
            o.AddComponent<SpriteRenderer>(r => { r.Sprite = l.Sprite; r.SortingLayer = "Background"; r.SortingOrder = l.Order; });
        }
        return root;
    }
}

/// <summary>An arena skin: a sprite and colour for every court piece, plus an optional background.</summary>
public sealed class ArenaSkin
{
    public static readonly Rgba DefaultColor = Rgba.White;
    public int ID;
    public string Filename = "Skin Name";
    public string Description = "";
    public BackgroundTemplate? BkgTemplate;

    public SkinSprite Floor = new(), FloorDetailUnder = new(), FloorDetailOver = new(), ThreePointArc_Player = new(), ThreePointArc_Enemy = new(),
        SideCourt = new(), ThreePointArcFill_Player = new(), ThreePointArcFill_Enemy = new(), CenterCircleFill_Left = new(), CenterCircleFill_Right = new(),
        FloorLogo = new(), FloorBaseline = new(), FloorHalfCourtLine = new(), FloorSideline = new(), BackboardStand = new(), Backboard = new(),
        BackboardOutline = new(), Rectangle = new(), BackboardGraphic_Player = new(), BackboardGraphicOutline_Player = new(), BackboardGraphic_Enemy = new(),
        BackboardGraphicOutline_Enemy = new(), RimFront = new(), RimBehind = new(), RimOutline = new(), RimConnector = new(), NetBase = new(), Scoreboard = new();
}
