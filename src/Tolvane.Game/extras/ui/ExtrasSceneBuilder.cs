namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// Puts the extras into the main scene: the three modules with their widgets (the repeater's badge by
/// the click button, the compensator's gift notice in the header). Their panels over everything are
/// declared in <see cref="ScreenRegistry"/>.
/// </summary>
public static class ExtrasSceneBuilder
{
    public static void Build(Node root, Node managers)
    {
        var badge = UIRepeaterBadge.Create(root.FindDeep("ButtonPlace") ?? root);
        // The notice is a chip in the header, so it never covers what the player reads.
        var gift = UIGiftNotice.Create(root.FindDeep("Header") ?? root);
        // Placed so that its table exists from the first frame, before the first gold is earned.
        managers.AddComponent<AchievementManager>();
        managers.AddComponent<AnvilModule>(m => m._key = Module.AnvilKey);
        var repeater = managers.AddComponent<RepeaterModule>(m =>
        {
            m._key = Module.RepeaterKey;
            m._indicator = badge.Node;
        });
        badge.Follow(repeater);
        var compensator = managers.AddComponent<CompensatorModule>(m =>
        {
            m._key = Module.CompensatorKey;
            m._indicator = gift.Node;
        });
        gift.AcceptFor(compensator);
    }
}
