using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>One command of <c>./playtest</c>. Implementations are found by reflection.</summary>
public interface IPlaytestCommand
{
    Command Create();
}
