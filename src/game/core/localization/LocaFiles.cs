using System.Text.Json.Serialization;

namespace Quibra.localization;

/// <summary>
/// The readers of the texts' files, generated at build time: the loading screen needs a text for its first frame, and
/// the reader found by reflection takes tens of milliseconds to warm up. The options are those of <c>Json</c>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Quibra.game.LocalizationManager.LocaKeys))]
[JsonSerializable(typeof(LocaleIDsManager.LangIds))]
internal sealed partial class LocaFiles : JsonSerializerContext;
