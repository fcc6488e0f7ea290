using System.Text.Json.Nodes;

namespace TinyTrials.Engine.Hosting;

/// <summary>Adds the game's own fields to the state dump written at exit.</summary>
public interface IStateContributor
{
    void Contribute(JsonObject state);
}
