namespace Vela.Benchmarks;

/// <summary>A measurement that is one long run and not a call to repeat: an update, a start-up, half an hour of play.</summary>
public interface IReport
{
    void Run(TextWriter output);
}
