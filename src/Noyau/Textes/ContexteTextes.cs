using System.Text.Json.Serialization;

namespace Fenk.Noyau;

/// <summary>The generated reader of the text table, which spares the launch the cost of reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string?>?>), TypeInfoPropertyName = "Table")]
internal sealed partial class ContexteTextes : JsonSerializerContext;
