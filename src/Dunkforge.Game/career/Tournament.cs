namespace Dunkforge.Game;

/// <summary>One tournament of the catalogue.</summary>
public class Tournament
{
    public int num;
    public string name = "";
}
