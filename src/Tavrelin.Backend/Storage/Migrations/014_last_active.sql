-- The minute of each player's last event, since 1970: kept in the row rather than in the player's document, so that an
-- account that only signs in and looks stores no document for it. Those stamped before keep theirs in the document.
ALTER TABLE players ADD COLUMN active INTEGER;
