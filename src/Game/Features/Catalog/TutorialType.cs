/*
 * Tutorial kinds a level can choose from; levels omitting it get None.
 */
namespace Catalog;

public enum TutorialType
{
    None = 0,
    Begin = 10,
    Hidden = 20,
    BeginRight = 30,
    BeginLeft = 40,
}
