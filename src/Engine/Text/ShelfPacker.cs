/*
 * Keeps a cursor on the current shelf and moves it right after each placement, opening a new shelf
 * below when the row is full. Earlier shelves are never revisited, so callers should pass taller
 * rectangles first.
 */
namespace Engine.Text;

/// <summary>Places rectangles left to right in rows ("shelves"), with a gap around each one.</summary>
internal sealed class ShelfPacker
{
    private readonly int _width;
    private readonly int _height;
    private readonly int _padding;
    private int _x;
    private int _y;
    private int _shelfHeight;

    public ShelfPacker(int width, int height, int padding)
    {
        _width = width;
        _height = height;
        _padding = padding;
        _x = padding;
        _y = padding;
    }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width + 2 * _padding > _width)
            return false;
        // With width 64 and padding 2, a 30-wide rectangle moves the cursor to 34; another needs
        // 66, so it starts a new shelf.
        if (_x + width + _padding > _width)
        {
            _y += _shelfHeight + _padding;
            _x = _padding;
            _shelfHeight = 0;
        }
        if (_y + height + _padding > _height)
            return false;
        x = _x;
        y = _y;
        _x += width + _padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
