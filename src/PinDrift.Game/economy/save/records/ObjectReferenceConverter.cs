using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>
/// Writes a reference to a shared definition as an object holding a numeric id that is only good for
/// this launch (0 for none), and reads any such value back as no reference: the owner resolves the
/// definition again from its own key.
/// </summary>
public sealed class ObjectReferenceConverter : JsonConverterFactory
{
    public const string ID_MEMBER = "instanceID";

    public override bool CanConvert(Type typeToConvert) => !typeToConvert.IsValueType && typeToConvert != typeof(string);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Reference<>).MakeGenericType(typeToConvert))!;

    private sealed class Reference<T> : JsonConverter<T> where T : class
    {
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber(ID_MEMBER, value is null ? 0 : RuntimeHelpers.GetHashCode(value));
            writer.WriteEndObject();
        }
    }
}
