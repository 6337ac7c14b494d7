namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>Registers the chapter-two view templates under their resource paths.</summary>
public static class RebornTemplates
{
    public static readonly Color TreeTile = Color.FromBytes(94, 148, 70);
    public static readonly Color KitchenTile = Color.FromBytes(192, 114, 60);
    public static readonly Color MineTile = Color.FromBytes(110, 116, 134);
    public static readonly Color SoilTile = Color.FromBytes(154, 110, 68);

    public static void Register()
    {
        Resources.RegisterTemplate(UILumberjackTab.SkillTemplatePath, () => SkillPanelBuilder.Build<UILumberjackView>(ScreenRegistry.Lumberjack.Id));
        Resources.RegisterTemplate(UIKitchenTab.SkillTemplatePath, () => SkillPanelBuilder.Build<UIKitchenView>(ScreenRegistry.Kitchen.Id));
        Resources.RegisterTemplate(UIMinerTab.SkillTemplatePath, () => SkillPanelBuilder.Build<UIMinerView>(ScreenRegistry.Miner.Id));
        Resources.RegisterTemplate(UIFarmTab.SkillTemplatePath, () => SkillPanelBuilder.Build<UIFarmView>(ScreenRegistry.Farm.Id));
        Resources.RegisterTemplate(UILumberjackTab.SourceTemplatePath, () => SourcePanelBuilder.Build<UILogProducerView>(TreeTile));
        Resources.RegisterTemplate(UIKitchenTab.SourceTemplatePath, () => SourcePanelBuilder.Build<UIFoodProducerView>(KitchenTile));
        Resources.RegisterTemplate(UIMinerTab.SourceTemplatePath, () => SourcePanelBuilder.Build<UIMinerProducerView>(MineTile));
        Resources.RegisterTemplate(UIFarmTab.SourceTemplatePath, () => SourcePanelBuilder.Build<UICropProducerView>(SoilTile, 1.2f));
        Resources.RegisterTemplate(UISkillTab.LockedOverlayTemplate, LockedSkillBuilder.Build);
        Resources.RegisterTemplate(UISkillProducerPerkView.TemplatePath, PerkBuilder.Badge);
        Resources.RegisterTemplate(UIBuilderTab.PeasantsTemplate, PeasantsPanelBuilder.Build);
        Resources.RegisterTemplate(UIBuilderTab.HouseTemplate, HousePanelBuilder.Build);
        Resources.RegisterTemplate(UIWarehouseTab.ItemTemplate, WarehouseRowBuilder.Item);
        Resources.RegisterTemplate(UIWarehouseTab.ConverterTemplate, WarehouseRowBuilder.Converter);
        Resources.RegisterTemplate(UIArmyTab.CastleTemplate, ArmyPanelBuilder.Castle);
        Resources.RegisterTemplate(UIArmyTab.UnitBuildingTemplate, ArmyPanelBuilder.UnitBuilding);
        Resources.RegisterTemplate(UIColonizationTab.ZoneDoneTemplate, ColonizationPanelBuilder.ZoneDone);
        Resources.RegisterTemplate(UIColonizationTab.ZoneProgressTemplate, ColonizationPanelBuilder.ZoneProgress);
        Resources.RegisterTemplate(UIColonizationTab.FightTemplate, ColonizationPanelBuilder.Fight);
    }
}
