/*
 * Grades a level in three ordered steps, with Normal as the default value.
 */
namespace Catalog;

public enum DifficultyLevel
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
