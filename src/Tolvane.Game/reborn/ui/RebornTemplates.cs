/*
 * Ties the template paths named by the tabs and views to the Create methods that build those views
 * in code, so that asking for a path yields a freshly built view.
 */
namespace Tolvane.Game.Reborn.Ui;
/// <summary>Registers the chapter-two view templates under their resource paths.</summary>
public static class RebornTemplates
{
    public static void Register()
    {
        // Skill paths live on each screen's own record, so a skill added to All is covered by this
        // loop; a new template outside the skills needs its own line below.
        foreach (var screen in SkillScreen.All) screen.RegisterTemplates();
        Resources.RegisterTemplate(UISkillTab.LockedOverlayTemplate, UILockedSkillView.Create);
        Resources.RegisterTemplate(UISkillProducerPerkView.TemplatePath, UISkillProducerPerkView.Create);
        Resources.RegisterTemplate(UIBuilderTab.PeasantsTemplate, UIPeasantsView.Create);
        Resources.RegisterTemplate(UIBuilderTab.HouseTemplate, UIHouseView.Create);
        Resources.RegisterTemplate(UIWarehouseTab.ItemTemplate, UIWarehouseItemView.Create);
        Resources.RegisterTemplate(UIWarehouseTab.ConverterTemplate, UIMatConvertView.Create);
        Resources.RegisterTemplate(UIArmyTab.CastleTemplate, UICastleView.Create);
        Resources.RegisterTemplate(UIArmyTab.UnitBuildingTemplate, UIUnitBuildingView.Create);
        Resources.RegisterTemplate(UIColonizationTab.ZoneDoneTemplate, UIZoneDoneView.Create);
        Resources.RegisterTemplate(UIColonizationTab.ZoneProgressTemplate, UIZoneProgressView.Create);
        Resources.RegisterTemplate(UIColonizationTab.FightTemplate, UIFightView.Create);
    }
}
