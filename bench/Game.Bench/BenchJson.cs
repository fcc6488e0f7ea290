using System.Text.Json.Serialization;

namespace TinyTrials.Bench;

/// <summary>
/// The rows' JSON, made when the bench is compiled, so the bench compiled ahead of time (the tour
/// in the shipped build's form) reads and writes them as the JIT build does.
/// </summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(BenchRow))]
[JsonSerializable(typeof(List<BenchRow>))]
internal sealed partial class BenchJson : JsonSerializerContext;
