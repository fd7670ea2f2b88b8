using FiveDays.Engine.Bench;

// Each figure is one class; add new ones to this list.
IFigure[] figures =
[
    new RaycastFigure(),
    new OverlapFigure(),
    new CharacterFigure(),
    new NavigationFigure(),
];

var report = new BenchReport(Console.Out);
foreach (var figure in figures)
    figure.Run(report);
