/*
 * PlanReplay tests these in this order, so a win right at the time limit still counts.
 */
namespace LevelStudio.Solving;

internal enum RunOutcome
{
    Won,
    Stuck,
    OutOfTime,
}
