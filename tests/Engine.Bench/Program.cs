using FiveDays.Engine.Bench;

// Each figure is one class; add new ones to this list. Arguments pick figures by part of their class name.
IFigure[] figures =
[
    new RaycastFigure(),
    new OverlapFigure(),
    new CharacterFigure(),
    new BusyStepFigure(),
    new NavigationFigure(),
];

var report = new BenchReport(Console.Out);
foreach (var figure in figures)
    if (args.Length == 0 || args.Any(a => figure.GetType().Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
        figure.Run(report);
