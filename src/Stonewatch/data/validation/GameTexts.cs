namespace Stonewatch.Data.Validation;

/// <summary>
/// The string entries the screens ask for by a fixed key (docs/strings.md describes each). The tables must hold
/// every one in every language; entries named by table rows (hero, skill, item and training names) are checked
/// against those rows instead, and the item stat texts against <see cref="ItemStatNames"/>.
/// </summary>
public static class GameTexts
{
    public static readonly IReadOnlyList<int> RequiredMessages =
    [
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 21, 22, 23, 26, 27, 28, 30,
        33, 34, 35, 36, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 57, 75, 76, 77, 78, 79, 80, 90, 91, 92, 93, 200,
    ];

    public static readonly IReadOnlyList<int> RequiredUi =
    [
        32, 33, 43, 100, 101, 102, 110, 120, 121, 122, 123, 124,
        130, 131, 132, 133, 134, 135, 136, 137, 138, 139,
        150, 151, 152, 153, 154, 155, 156, 157, 158, 159, 160, 161, 162,
        170, 171, 172, 173, 174, 175, 176, 177, 178, 181,
        230, 231, 232, 233, 234, 235, 236, 237, 238, 239, 240, 241, 242, 243, 244,
        245, 246, 247, 248, 249, 250, 251, 252, 253, 254, 255, 256, 257, 258, 259, 260, 261, 262, 263,
        200, 201, 202, 203, 204, 205, 206, 207, 210, 211, 212, 213, 214, 215, 216, 217, 219, 220,
        300, 301, 302, 303, 304, 305, 306, 307, 308, 309, 310, 311, 312, 313, 314, 315, 316, 317, 318, 319, 320, 321, 322, 323, 324,
        340, 341, 342, 343, 344, 345, 346, 347,
        370, 371, 372, 373, 374, 375, 376, 377, 378, 379, 380, 381, 382,
        390, 391, 392,
        400, 401, 402, 403, 404, 405, 406, 407, 408, 409, 410, 411, 412, 413,
        440,
        450, 451,
        480, 481, 482, 483, 484, 485, 486, 487, 488, 489,
    ];
}
