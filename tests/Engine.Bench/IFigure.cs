namespace FiveDays.Engine.Bench;

/// <summary>One measured figure of the bench; it writes one or more lines to the report.</summary>
internal interface IFigure
{
    void Run(BenchReport report);
}
