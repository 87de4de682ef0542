using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The menu's backdrop: the court of the current tournament's arena with two players facing off on it.</summary>
public static class MenuBackdrop
{
    public static void Build(GameHost host, int tournamentNum)
    {
        CustomItems.Ensure(host);
        CharacterSprites.Ensure(host);
        int arena = Tournaments.GetTournament(tournamentNum).arena;
        var court = ArenaSkinController.BuildCourt(host);
        var user = PlayerRigBuilder.Build(host, null, "MenuPlayer1");
        user.Object.Transform.LocalPosition = new Vector2(-3.2f, CourtLayout.GroundY);
        var rival = PlayerRigBuilder.Build(host, null, "MenuPlayer2");
        rival.Object.Transform.LocalPosition = new Vector2(3.2f, CourtLayout.GroundY);
        rival.Object.Transform.LocalScale = new Vector2(-1f, 1f);
        court.Object.AddComponent<MenuBackdropDresser>(d => { d.court = court; d.user = user; d.rival = rival; d.arena = arena; });
    }
}

/// <summary>Dresses the backdrop once the kept sprite sets and catalogue have been created.</summary>
public sealed class MenuBackdropDresser : Component
{
    public ArenaSkinController? court;
    public PlayerVisual? user, rival;
    public int arena;

    protected override void Created()
    {
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        court?.UpdateArenaSkin(arena);
        if (sprites == null) return;
        user?.SetVisual(Player.SavedLook(Math.Max(0, Players.GetActiveStarterNum(false))), sprites, items, arena);
        rival?.SetVisual(new PlayerLook(5, isP2: true), sprites, items, arena);
        // The rival wears the red away kit so the two sides read apart.
        if (rival != null && sprites.clothingColors.Length > 12)
        {
            rival.SetJerseyColor(sprites.clothingColors[12]);
            rival.SetPantsColor(sprites.clothingColors[12]);
            rival.SetArmBandColor(sprites.clothingColors[11]);
        }
    }
}
