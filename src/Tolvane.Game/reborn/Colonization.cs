namespace Tolvane.Game;

/// <summary>The colonization record of the army outline; it holds no state yet.</summary>
public class Colonization
{
    /// <summary>For the save reader.</summary>
    public Colonization() { }

    /// <param name="x">Not used.</param>
    public Colonization(int x) { }

    public Colonization DeepClone() => new();

    public void InitFromBase(Colonization colonization) { }
}
