namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Tests.Texts;

public class SavePolicyTests
{
    /// <summary>Every moment the game is written is decided by the policy: no other source calls the writer.</summary>
    [Fact]
    public void Only_the_save_policy_calls_the_writer()
    {
        string src = Path.Combine(RepoPaths.Root, "src");
        string obj = Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar;
        var callers = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(obj) && File.ReadAllText(f).Contains("GameData.Dump("))
            .Select(Path.GetFileName);
        Assert.Equal(["SavePolicy.cs"], callers);
    }
}
