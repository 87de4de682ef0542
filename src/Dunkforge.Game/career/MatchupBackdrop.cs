using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The match-up's backdrop: the court of the tournament's arena with the user's starter on the left and the
/// opponent on the right, each under its team's name. Dresses both once the kept sprite sets exist.
/// </summary>
public sealed class MatchupBackdrop : Component
{
    /// <summary>Where the two players stand, in world units from the centre.</summary>
    public const float PLAYER_X = 6.4f;

    public ArenaSkinController? court;
    public PlayerVisual? user, rival;
    public int arena;
    public bool female;
    public int rivalLook;

    public static MatchupBackdrop Build(GameHost host, Tournament t)
    {
        CustomItems.Ensure(host);
        CharacterSprites.Ensure(host);
        var court = ArenaSkinController.BuildCourt(host);
        var user = PlayerRigBuilder.Build(host, null, "MatchupPlayer1");
        user.Object.Transform.LocalPosition = new Vector2(-PLAYER_X, CourtLayout.GroundY);
        var rival = PlayerRigBuilder.Build(host, null, "MatchupPlayer2");
        rival.Object.Transform.LocalPosition = new Vector2(PLAYER_X, CourtLayout.GroundY);
        rival.Object.Transform.LocalScale = new Vector2(-1f, 1f);
        ContactShadows.AddToPlayer(user.Object, CourtLayout.GroundY);
        ContactShadows.AddToPlayer(rival.Object, CourtLayout.GroundY);
        // The opponent looks as it will in the match's first half.
        int look = GameComputer.ComputerNumFor(t);
        return court.Object.AddComponent<MatchupBackdrop>(d =>
        {
            d.court = court; d.user = user; d.rival = rival; d.arena = t.arena; d.female = t.isFemale; d.rivalLook = look;
        });
    }

    protected override void Created()
    {
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        court?.UpdateArenaSkin(arena);
        if (sprites == null) return;
        user?.SetVisual(Player.SavedLook(Math.Max(0, Players.GetActiveStarterNum(female)), isFemale: female), sprites, items, arena);
        if (rival != null) OpponentAppearance.Dress(rival, rivalLook, false, false, female, sprites, items, arena);
    }
}
