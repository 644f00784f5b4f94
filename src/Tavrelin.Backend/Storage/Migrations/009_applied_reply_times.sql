-- When each reply was stored, in milliseconds since 1970, so that a reply is kept a while however many events follow it:
-- a game on a poor connection may send many before it hears one. A reply stored before this column is taken as old.
ALTER TABLE applied_replies ADD COLUMN stored INTEGER NOT NULL DEFAULT 0;
