using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// A box of the scene whose faces are opaque but for its openings (windows, doorways, holes in a floor): seen from
/// inside, what lies wholly outside it shows only through an opening, and seen from outside, what lies wholly inside.
/// Plain scene data: the host draws nothing that the faces hide. Each face must be covered by opaque surfaces that
/// stay in place, every gap in it declared; what a door leaf or a falling board only sometimes covers is an opening.
/// </summary>
public sealed class Enclosure
{
    private readonly List<EnclosureOpening> openings = new();

    public Enclosure(string name, Vector3 min, Vector3 max)
    {
        if (!(min.X < max.X && min.Y < max.Y && min.Z < max.Z))
            throw new ArgumentException($"the enclosure {name} has no inside: {min} to {max}");
        Name = name;
        Min = min;
        Max = max;
    }

    public string Name { get; }

    /// <summary>
    /// How far outside its faces the pieces that cover them reach (the outer walls' depth): an eye in that skin may be
    /// inside a wall, and sees through it.
    /// </summary>
    public float Skin { get; init; }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public IReadOnlyList<EnclosureOpening> Openings => openings;

    /// <summary>
    /// A gap in one face: the rectangle <paramref name="min"/> to <paramref name="max"/>, flat across the face it
    /// lies in; it may reach past the face's edges, which only makes it larger than the gap.
    /// </summary>
    public void AddOpening(Vector3 min, Vector3 max)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (min[axis] != max[axis])
                continue;
            var at = min[axis];
            if (at != Min[axis] && at != Max[axis])
                break;
            if (!(min[(axis + 1) % 3] < max[(axis + 1) % 3] && min[(axis + 2) % 3] < max[(axis + 2) % 3]))
                break;
            openings.Add(new EnclosureOpening(axis, at == Max[axis], min, max));
            return;
        }
        throw new ArgumentException($"the opening {min} to {max} of the enclosure {Name} is not a rectangle in one of its faces");
    }
}
