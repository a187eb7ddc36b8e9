namespace kestrow;

/// <summary>A positional sound source placed by a scene.</summary>
public interface IKesSoundSource
{
    string name { get; set; }
    string soundName { get; set; }
    double volume { get; set; }
    double pitch { get; set; }
    double radius { get; set; }
    bool loop { get; set; }
    bool proximity { get; set; }
}
