using System.Text.Json.Serialization;
using Quibra.Framework.ATT;

namespace Quibra.Framework;

/// <summary>
/// The readers and writers of this library's typed JSON, generated at build time, since the published game has no
/// reflection. <see cref="Shapes"/> follows the rules of <c>Json</c>; <c>Default</c> has the serializer's own encoder,
/// in which the stored credentials have always been written.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ATTLocalizationSO))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class FrameworkJson : JsonSerializerContext
{
    public static FrameworkJson Shapes { get; } = new(Json.Rules());
}
