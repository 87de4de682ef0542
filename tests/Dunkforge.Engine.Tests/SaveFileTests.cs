namespace Dunkforge.Engine.Tests;

/// <summary>
/// The tests that open saves on disk run one at a time: some start programs (mount, a second reader), and a child
/// started while another test closes a save holds that save's lock until the child's own start-up lets go of it,
/// so the other test would find its save "in use".
/// </summary>
[CollectionDefinition(Name)]
public sealed class SaveFileTests
{
    public const string Name = "Save files on disk";
}
