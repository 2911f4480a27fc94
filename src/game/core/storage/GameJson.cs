using System.Text.Json.Serialization;
using Quibra.localization;
using Quibra.push;

namespace Quibra.game;

/// <summary>
/// The readers and writers of the game's own JSON, generated at build time: the published game has no reflection, and
/// they need no warming up, which matters for what the loading screen and a level's start read. The rules are those of
/// <c>Json</c>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(AttributionRecord))]
[JsonSerializable(typeof(BaseLevelSettings))]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(GiftRewardsConfig))]
[JsonSerializable(typeof(LevelSettings))]
[JsonSerializable(typeof(LocaleIDsManager.LangIds))]
[JsonSerializable(typeof(LocalizationManager.LocaKeys))]
[JsonSerializable(typeof(PackLoader.PackFile))]
[JsonSerializable(typeof(PlacesModel.SaveCellsData))]
[JsonSerializable(typeof(PushNotifiesSet))]
[JsonSerializable(typeof(ReminderPlan.SavedNotifies))]
[JsonSerializable(typeof(string))]
internal sealed partial class GameJson : JsonSerializerContext
{
    public static GameJson Shapes { get; } = new(Json.Rules());
}
