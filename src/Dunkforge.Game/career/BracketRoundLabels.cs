using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The three round labels above the bracket: each a name, an arrow and a dimmer, coloured by how far the user got.</summary>
public class BracketRoundLabels : Component
{
    public UIText?[] names = new UIText?[3];
    public UIImage?[] arrows = new UIImage?[3];
    public SceneObject?[] dimmers = new SceneObject?[3];

    public Rgba roundArrowColor = Rgba.FromHex("#3B4666");
    public Rgba currentRoundArrowColor = Rgba.FromHex("#F2702A");
    public Rgba completedRoundArrowColor = Rgba.FromHex("#3C9D5A");
    public Rgba failedRoundArrowColor = Rgba.FromHex("#C8383A");
    public Rgba roundNameColor = Rgba.FromHex("#AEB7CC");
    public Rgba currentRoundNameColor = Rgba.White;
    public Rgba completedRoundNameColor = Rgba.FromHex("#DFF5E4");
    public Rgba failedRoundNameColor = Rgba.FromHex("#FFD9D9");

    public int currentRound;

    /// <summary>
    /// Colours the labels for round <paramref name="r"/>: earlier rounds completed and dimmed, this one current (or failed),
    /// later ones plain (or failed) and dimmed. The championship's dimmer stays off unless <paramref name="allowDimmingOfChampionship"/>.
    /// </summary>
    public void SetCurrentRound(int r, bool failed, bool allowDimmingOfChampionship)
    {
        currentRound = r;
        for (int i = 1; i <= 3; i++)
        {
            Rgba arrow, name;
            bool dim;
            if (i == r)
            {
                arrow = failed ? failedRoundArrowColor : currentRoundArrowColor;
                name = failed ? failedRoundNameColor : currentRoundNameColor;
                dim = failed;
            }
            else if (i < r)
            {
                arrow = completedRoundArrowColor; name = completedRoundNameColor; dim = true;
            }
            else
            {
                arrow = failed ? failedRoundArrowColor : roundArrowColor;
                name = failed ? failedRoundNameColor : roundNameColor;
                dim = true;
            }
            if (arrows[i - 1] != null) arrows[i - 1]!.Color = arrow;
            if (names[i - 1] != null) names[i - 1]!.Color = name;
            dimmers[i - 1]?.SetActive(dim);
        }
        if (!allowDimmingOfChampionship) dimmers[2]?.SetActive(false);
    }

    /// <summary>Whether round label i (1-based) is dimmed.</summary>
    public bool IsDimmed(int i) => dimmers[i - 1]?.ActiveSelf ?? false;
}
