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
        user.Object.Transform.LocalPosition = new Vector2(-PLAYER_X, CourtLayout.FloorNear + 1.2f);
        var rival = PlayerRigBuilder.Build(host, null, "MatchupPlayer2");
        rival.Object.Transform.LocalPosition = new Vector2(PLAYER_X, CourtLayout.FloorNear + 1.2f);
        rival.Object.Transform.LocalScale = new Vector2(-1f, 1f);
        ContactShadows.AddToPlayer(user.Object, CourtLayout.FloorNear + 1.2f);
        ContactShadows.AddToPlayer(rival.Object, CourtLayout.FloorNear + 1.2f);
        // The computer's looks follow its number: the edition in a live event, else round + 3 × tournament.
        int look = t.type == tournamentTypeEnum.LiveEvent ? SavedStoreHelper.GetInt("LB_VERSION") : t.currentRound + 3 * t.num;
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
        user?.SetVisual(new PlayerLook(Math.Max(0, Players.GetActiveStarterNum(female)), isFemale: female), sprites, items, arena);
        rival?.SetVisual(new PlayerLook(Math.Max(0, rivalLook) % 8, isP2: true, isFemale: female), sprites, items, arena);
        // The opponent wears the red away kit so the two sides read apart.
        if (rival != null && sprites.clothingColors.Length > 12)
        {
            rival.SetJerseyColor(sprites.clothingColors[12]);
            rival.SetPantsColor(sprites.clothingColors[12]);
            rival.SetArmBandColor(sprites.clothingColors[11]);
        }
    }
}
