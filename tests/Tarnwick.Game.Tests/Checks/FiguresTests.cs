namespace Tarnwick.Game.Tests.Checks;

/// <summary>A change to a number that decides how a run plays is one that somebody meant, and reads in a diff.</summary>
public sealed class FiguresTests
{
    [Fact]
    public void The_figures_table_is_what_the_content_says() =>
        Isolated.Run(() =>
        {
            var kept = File.Exists(Figures.DefaultPath) ? File.ReadAllLines(Figures.DefaultPath) : [];
            var now = Figures.Table().Split('\n')[..^1];
            var (gone, come) = (kept.Except(now).ToList(), now.Except(kept).ToList());
            Assert.True(
                gone.Count == 0 && come.Count == 0 && kept.Length == now.Length,
                $"{Figures.Document} differs from the content. If the change is meant, write it anew with "
                    + "`./playtest author figures` and commit it.\n"
                    + string.Concat(gone.Select(line => $"\n- {line}"))
                    + string.Concat(come.Select(line => $"\n+ {line}"))
            );
        });
}
