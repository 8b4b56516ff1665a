using SoundStudio.Synthesis;

namespace SoundStudio.Recipes;

/// <summary>A filter on a voice, its cutoff sliding from <see cref="From"/> to <see cref="To"/> over the voice's length.</summary>
internal sealed record FilterStage(FilterKind Kind, float From, float To, float Q);
